using KestUI;

namespace Trefoil.Tests.Ui;

/// <summary>A menu stack that boots nothing.</summary>
public sealed class TestScreen : UIMod<TestScreen>
{
    public const int BaseOrder = 100;

    /// <summary>Starts a run with the screen and the sound of the boot scene, and this stack in it.</summary>
    public static Harness Start(HarnessOptions? options = null)
    {
        var game = new Harness(options);
        Template.Parse("Scene", $"""
            <Node>
              <AudioChannels />
              <ScreenFrame>
                <Canvas name="Menu" anchor="fill" overridesSorting="true" sortingOrder="{BaseOrder}"><TestScreen /></Canvas>
              </ScreenFrame>
            </Node>
            """).Instantiate();
        return game;
    }

    /// <summary>Opens a template, given as XML, over a dimming block.</summary>
    public static UIGroup Dialog(string xml) => Ins.Overlay([GetTemplate("UI/Menu/AlphaBlock")!, Template.Parse("Dialog", xml)]);

    public static UIGroup Page(string xml) => Ins.Cover([Template.Parse("Page", xml)], false);

    protected override void OnWake()
    {
        base.OnWake();
        Menu = this;
    }
}
