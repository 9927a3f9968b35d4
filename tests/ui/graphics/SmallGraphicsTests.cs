/*
 * Covers small helpers around pictures: looking up atlas sprites by name, swapping a picture's
 * sprite, greying a button, tinting by a slider's value and restoring a stored size. Each test
 * builds its scene from markup or in code on its own Harness, makes one change and reads the
 * result back from the component or from a pixel.
 */
using KestPlugin.Update;
using UI;

namespace Trefoil.Tests.Ui;

public sealed class SmallGraphicsTests : IDisposable
{
    private readonly Harness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_of_two_equal_names_holds_and_an_empty_slot_is_logged_once()
    {
        Sprite first = Packaged("UI/Art/Star"), second = Packaged("UI/Art/Tick");
        var atlas = new Atlas { Sprites = [first, null, second], SpriteNames = ["a", "b", "a"] };
        _game.ExpectError("null sprite for b");

        // The empty slot still owns its name and gives null with one error, while a name looked up
        // in an empty atlas gives null silently.
        Assert.Equal([first, null, null], [atlas.GetSprite("a"), atlas.GetSprite("b"), new Atlas().GetSprite("a")]);
        Assert.Single(_game.Errors);
    }

    [Fact]
    public void An_atlas_in_a_bundle_holds_the_sprites_of_its_folder_there()
    {
        // The folder beside the atlas file, with the same name, supplies the sprites. A sprite is
        // known by its file name without the extension.
        var bytes = BundleZip.Of(
        [
            ("UI/Atlas/Icon.xml", "<Atlas />"u8.ToArray()),
            ("UI/Atlas/Icon/New.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="12" height="34" />"""u8.ToArray()),
        ]);

        var atlas = Bundle.Open(bytes)!.Load<Atlas>("UI/Atlas/Icon")!;

        Assert.Equal(new Vector2(12, 34), atlas.GetSprite("New")?.NativeSize);
    }

    [Theory]
    [InlineData("UI/Atlas/Icon", "Icon_Block_7", "UI/Atlas/Icon/Icon_Block_7")]
    [InlineData("", "UI/Art/Tick", "UI/Art/Tick")]
    [InlineData("UI/Atlas/None", "Icon_Block_7", null)]
    public void A_picture_is_given_its_sprite_by_name(string atlas, string name, string? expectedPath)
    {
        var picture = _game.Show($"""
            <Picture sprite="UI/Art/Star" size="5">
              <ImageSpriteReassign atlasPath="{atlas}" spriteName="{name}" autoResize="true" />
            </Picture>
            """).Get<Picture>()!;

        var expected = expectedPath == null ? null : Packaged(expectedPath);
        // Sprites are compared as objects, so loading a path twice must give the same one. When
        // the atlas is not found the picture loses the Star it had, and its size stays 5 because
        // there is nothing to fit it to.
        Assert.Same(expected, picture.Sprite);
        Assert.Equal(expected?.NativeSize ?? new Vector2(5), picture.Box.Size);
    }

    [Fact]
    public void A_greyed_button_is_drawn_grey_and_takes_no_click_until_it_is_restored()
    {
        var button = _game.Show("""<GreenButton><Picture name="Hidden" active="false" /></GreenButton>""").Get<Button>()!;
        var clicks = 0;
        button.OnClick += () => clicks++;
        var green = _game.PixelAt(0, 0);

        // The flag says whether the button is usable, so false greys it.
        QuixGrey.SetBtnDisableGrey(button, false);
        _game.Click(button.Node);
        var grey = _game.PixelAt(0, 0);
        // A pixel is grey when its three channels are equal. The same comparison checks that no
        // click came through.
        Assert.Equal((grey.Red, grey.Red, 0), (grey.Green, grey.Blue, clicks));
        // The inactive picture is skipped when the button is greyed.
        Assert.Equal([true, false], button.Node.GetAllBelow<Picture>(includeInactive: true).Select(QuixGrey.IsGrey));

        QuixGrey.SetBtnDisableGrey(button, true);
        _game.Click(button.Node);
        _game.Wait(0.2);
        // One click in total: the click on the greyed button was dropped, not kept for later.
        Assert.Equal((green, 1), (_game.PixelAt(0, 0), clicks));
    }

    /// <summary>
    /// Red falls from 1 at the middle to 0 at the end, so 0.75 gives 0.5. Green is then halfway
    /// between a yellow of 0.9216 and 1, which is 0.9608.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0.75f, 0.5f, 0.9608f)]
    [InlineData(1, 0, 1)]
    public void A_slider_tints_its_picture_from_red_through_yellow_to_green(float value, float red, float green)
    {
        // Starts at a value that no case uses, so that each assignment is a real change.
        var slider = _game.Show("""<Slider value="0.3"><SliderColors /><Picture name="Fill" /></Slider>""").Get<Slider>()!;

        slider.Value = value;

        var color = _game.Find<Picture>("Fill").Color;
        Assert.Equal(red, color.R, 0.001);
        Assert.Equal(green, color.G, 0.001);
    }

    [Fact]
    public void A_stretched_raw_picture_snaps_back_to_its_stored_size()
    {
        var picture = _game.Show("""<RawImagePot anchor="fill" originSize="30 40" />""").Get<RawImagePot>()!;

        picture.SetOriginSize();

        Assert.Equal(new Vector2(30, 40), picture.Box.Size);
    }

    private static Sprite Packaged(string path) => UResources.Load<Sprite>(path)!;
}
