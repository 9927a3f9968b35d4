/*
 * Loads the development scenes by name and works them through clicks, scrolling, keys and pointer
 * moves. Each test starts with LoadScene on the inherited Game and then reads its results from
 * visible texts, log lines, pixels or the components found in that scene. Several run a frame
 * after loading, before they touch anything.
 */
using KestPlugin;
using KestUI;
using Trefoil.Tests.Engine;
using UI;
using Vorla;

namespace Trefoil.Tests.Ui;

public sealed class DevelopmentSceneTests : HarnessTest
{
    [Fact]
    public void The_page_stack_scene_covers_overlays_and_goes_back()
    {
        Game.LoadScene("PageStack");

        Game.ClickText("主界面");
        Game.ClickText("叠加对话框并传参");
        Assert.Contains(Game.Texts, text => text.StartsWith("id:"));
        Game.ClickText("覆盖新界面");
        // The covering page hides the dialog but leaves it on the stack, so one step back shows it
        // again with nothing reopened.
        Assert.Equal((true, false), (Game.Sees("OtherBoard"), Game.Sees("Dialog")));
        Game.ClickText("回到上一层界面");
        Assert.Equal((false, true), (Game.Sees("OtherBoard"), Game.Sees("Dialog")));
        Game.ClickText("回到主界面");
        Assert.Equal((true, false), (Game.Sees("MainBoard"), Game.Sees("Dialog")));

        var stack = Game.Find<UIStackTest>();
        // Except leaves the expected lines that were not logged. Order, repeats and further lines
        // are not checked, but the wording and spacing must match to the letter.
        Assert.Empty(new[]
        {
            $"MainBoard OnUIShow : this is args1245{stack}", "MainBoard OnUIPause False", "对话款出现了,得分是123",
            $" 活动对话框显示了 参数是 123args{stack.Node}", "活动界面被覆盖了", "Dialog OnUIResumeTrue", "Dialog OnUIClose",
        }.Except(Game.LogLines));
        Assert.EndsWith(Game.LogLines.Last(), Game.Find<Label>("Log/Lines").Text);
    }

    [Fact]
    public void The_pool_scene_reuses_a_parked_instance_and_destroys_it()
    {
        Game.LoadScene("TemplatePool");
        Game.Step();
        Game.ClickText("ins");
        // The instance is held here so that it can be compared after the reuse, and asked whether
        // it is alive once it is destroyed.
        var card = Game.Find("PooledCard");

        Game.ClickText("despawn");
        Assert.False(Game.Sees("PooledCard"));
        Game.ClickText("ins");
        Assert.Same(card, Game.Find("PooledCard"));
        Game.ClickText("destroy");
        Assert.False(card.IsAlive);
    }

    [Fact]
    public void The_localization_scene_shows_the_last_text_in_each_language()
    {
        Game.LoadScene("Localization");
        Game.Step();

        // Each round ends by closing the board, because the next one clicks a language in the
        // scene again.
        foreach (var (language, text) in new[] { ("English", "This text was set"), ("简体中文", "这段文字由代码"), ("繁體中文", "這段文字由程式") })
        {
            Game.ClickText(language);
            Game.Wait(1);
            Assert.StartsWith(text, Game.Find<LocalizationBoard>().dynamicText.Text);
            Game.Click("Close");
        }
    }

    [Fact]
    public void The_grid_scene_scrolls_to_the_last_of_its_coloured_items()
    {
        Game.LoadScene("Grid");
        Game.Step();
        Assert.Contains(" Item 0", Game.Texts);

        Game.Scroll(Game.Find("Grid"), -500);
        Game.Wait(1);

        // Items count from 0, so the label with 150 belongs to Data[150]. The label sits inside
        // the cell, and GetAbove climbs from it to the component that holds the colour.
        var cell = Game.FindText(" Item 150").Node.GetAbove<MyCell>()!;
        Assert.Equal(Game.Find<SimpleScroller>().Data[150], cell.backgroundImage.Color);
    }

    [Fact]
    public void The_cipher_scene_logs_both_ways_of_both_ciphers()
    {
        Game.LoadScene("Ciphers");

        Array.ForEach(["AES/Decry", "AES/Encry", "AES/Decry", "DES/Encry", "DES/Decry"], Game.Click);

        // Splitting at the time mark and skipping the first piece keeps just the results, and
        // lines without the mark add nothing. The cipher texts are not spelled out: what each
        // Encry logged is compared with the toDecry field, read after the last click.
        Assert.Equal(
            ["", Game.Find<AESTest>().toDecry, """{"level":7,"stars":3}""", Game.Find<DESTest>().toDecry, "Three of a kind"],
            Game.LogLines.SelectMany(line => line.Split(" ms: ").Skip(1)));
    }

    [Fact]
    public void The_grey_scene_greys_its_picture_and_restores_it()
    {
        Game.LoadScene("Grey");
        var coloured = Game.PixelAt(-80, 20);

        Game.ClickText("Toggle");
        // The picture must have unequal red and blue to begin with, or a difference of 0 after the
        // toggle would prove nothing.
        Assert.Equal((true, 0), (coloured.Red != coloured.Blue, Game.PixelAt(-80, 20).Red - Game.PixelAt(-80, 20).Blue));
        Game.ClickText("Toggle");
        Assert.Equal(coloured, Game.PixelAt(-80, 20));
    }

    [Fact]
    public void The_clipping_scene_shows_what_the_inspectors_read()
    {
        Game.LoadScene("Clipping");
        // The tween is switched off so that the rectangle read below does not depend on the
        // moment.
        Game.Find<TweenPosition>().Enabled = false;
        var material = Game.Find<Picture>("Scene").Material = new Material { Name = "Marked" };
        // Only the comparison is set, and the report must show it as comp = 3 while the values
        // left out read 0.
        material.Values["_StencilComp"] = new Vector4(3);

        Game.Wait(0.5);

        Assert.Equal(new Rect(-210, 140, 420, 360), Game.Find<DebugRectMask2D>().MaskRect);
        Assert.Contains("matName = Marked\nstencil = 0\ncomp = 3\npass = 0\nw = 0\nr = 0\nstencil_Calc = 2", Game.Texts);
    }

    [Fact]
    public void The_free_camera_flies_where_the_mouse_has_turned_it()
    {
        Game.LoadScene("FreeCamera");
        var eye = Game.Find("Eye");
        eye.Get<Body>()!.Spin = new Vector3(0, 90, 0);

        // The first move gives a starting point; the second lies 180 to the right of it at the
        // same height, so the camera turns sideways only.
        Game.Do(new(InputKind.PointerMove, new Vector2(100, 100)), new(InputKind.PointerMove, new Vector2(280, 100)));
        Game.Do(new(InputKind.KeyDown, Key: Key.W), new(InputKind.KeyDown, Key: Key.LeftShift));
        Game.Step(29);
        Assert.True(Vector3.Distance(new Vector3(10, 2.5f, -9), eye.Position) < 0.01);

        Game.Do(new InputEvent(InputKind.PointerMove, new Vector2(280, 900)));
        // 300 degrees is the same tilt as -60.
        Assert.Equal(300, eye.LocalAngles.X, 0.01);
    }

    [Theory]
    [InlineData("QuadMask")]
    [InlineData("DarkHole")]
    public void In_the_mask_scenes_the_hole_follows_the_pointer(string scene)
    {
        Game.LoadScene(scene);
        // This pixel is taken before the first frame has run, while the mask does not yet shade
        // the middle, and serves as the measure of an open spot.
        var open = Game.PixelAt(0, 0);
        Game.Step();
        Assert.NotEqual(open, Game.PixelAt(0, 0));

        // Half the screen size is the middle of the screen, which is (0, 0) for PixelAt and the
        // origin for the mask's rectangle.
        Game.Do(new InputEvent(InputKind.PointerMove, Device.ScreenSize / 2));

        Assert.Equal(open, Game.PixelAt(0, 0));
        Assert.True(Game.Find<HoleMask>().rect.Center.Length() < 0.001);
    }
}
