/*
 * Turns random draws into the clicks, keys, drags and typed text of a player. The run picks one of
 * the acts by weight and calls it; the act sends its input through the harness, and the game's
 * response shows in the frames that follow. Pointer acts aim with SpotOnControl or AnyPoint, at
 * the screen as it is then. Every draw comes from the seeded dice, so adding, dropping or
 * reordering one changes what a seed replays.
 */
using GameClient;
using UI;

namespace Trefoil.Support;

// What the player does, all of it through the engine's input.
public sealed partial class Monkey
{
    /// <summary>
    /// Used both as random words and by BindCardIfAsked, which has to get through the binding with
    /// them.
    /// </summary>
    private const string CardName = "张三";
    private const string CardNumber = "11010119900307451X";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];

    /// <summary>
    /// Pick draws evenly, so the repeated word comes up 2 times in 12. Others strain text handling:
    /// markup with a format placeholder, control characters, joined emoji, a lone half of a
    /// surrogate pair, a direction override and a very long line.
    /// </summary>
    private static readonly string[] Words =
    [
        FickleServices.RedeemCode, "gardener", "gardener", CardName, CardNumber, " ", "<b><color=red>{0}", "\"\\%&=\n\t\0",
        "🍀👩‍👩‍👧", "\ud83c", "e\u0301\u202e", new string('W', 300),
    ];

    private void ClickControl()
    {
        if (SpotOnControl() is { } spot)
        {
            _game.ClickAt(spot);
        }

        Hesitate();
    }

    private void ClickAnywhere() => _game.ClickAt(AnyPoint());

    private void UseRemote()
    {
        for (var presses = _dice.Next(5); presses > 0; presses--)
        {
            _game.Press(Pick(Arrows));
        }

        // Noted before the press, which may move the focus or close the screen.
        Remember($"  OK at {_game.Focused}");
        _game.Press(Pick([Key.Return, Key.Select, Key.JoystickButton0]));
        Hesitate();
    }

    /// <summary>Several clicks and keys land in one frame, as they do after a stall.</summary>
    private void Mash()
    {
        var spot = SpotOnControl() ?? AnyPoint();
        for (var clicks = _dice.Next(1, 4); clicks > 0; clicks--)
        {
            _game.Runtime.Post(new InputEvent(InputKind.PointerDown, spot));
            _game.Runtime.Post(new InputEvent(InputKind.PointerUp, spot));
            // Half the time the same spot is clicked again, which makes a double click.
            spot = OneIn(2) ? spot : SpotOnControl() ?? spot;
        }

        var key = Pick([Key.None, Key.Escape, Key.Return]);
        Remember($"  with {key}");
        _game.Do(new(InputKind.KeyDown, Key: key), new(InputKind.KeyUp, Key: key));
    }

    /// <summary>Now and then the button stays down, through whatever comes next.</summary>
    private void Drag()
    {
        var point = SpotOnControl() ?? AnyPoint();
        // With at most five moves, a divisor of 5 can just reach the second point, while 50 covers
        // a tenth of the way at most.
        var step = (AnyPoint() - point) / Pick([5, 50]);
        _game.Do(new InputEvent(InputKind.PointerDown, point));
        for (var moves = _dice.Next(6); moves > 0; moves--)
        {
            _game.Do(new InputEvent(InputKind.PointerMove, point += step));
        }

        var ending = Pick([InputKind.PointerUp, InputKind.PointerUp, InputKind.PointerLeave, InputKind.PointerMove]);
        _game.Do(new InputEvent(ending, point));
    }

    private void TurnWheel() => _game.Do(
        new(InputKind.PointerMove, AnyPoint()),
        new(InputKind.Wheel, new Vector2(_dice.Next(-2, 3), _dice.Next(-30, 31))));

    private void PressEscape() => _game.Press(Key.Escape);

    /// <summary>Two keys stay down through whatever happens meanwhile.</summary>
    private void PressKeys()
    {
        Key[] keys = [Pick(AllKeys), Pick(AllKeys)];
        _game.Do([.. keys.Select(key => new InputEvent(InputKind.KeyDown, Key: key))]);
        Pick<Action>([Idle, ClickControl, Type])();
        _game.Do([.. keys.Select(key => new InputEvent(InputKind.KeyUp, Key: key))]);
    }

    private void Type()
    {
        if (Scenes.FindAll<TextField>() is not [] and var fields)
        {
            Fill(Pick(fields), Pick([Key.A, Key.A, Key.V, Key.X, Key.Backspace]), Pick(Words));
        }

        if (OneIn(3))
        {
            // No field is clicked first, so this goes to whatever has the focus. A composition
            // stays unfinished until something ends it, as GoHome does.
            _game.Do(new InputEvent(Pick([InputKind.Composition, InputKind.Text]), Text: Pick(Words)));
        }
    }

    private void Fill(TextField field, Key shortcut, string text)
    {
        if (field.IsAlive && _game.SpotOn(field.Node) is { } spot)
        {
            // Keys and text name no target, so the click must come first to focus the field.
            _game.ClickAt(spot);
            _game.Press(Key.LeftControl, shortcut);
            _game.Do(new InputEvent(InputKind.Text, Text: text));
        }
    }

    private void PlayWell() => TapTiles(_dice.Next(40), GreedyBot.Choose);

    /// <summary>
    /// Taps the type that the store holds least of: with two A and one B stored, C is taken before
    /// either.
    /// </summary>
    private void PlayBadly() =>
        TapTiles(_dice.Next(10), view => view.Uncovered.MinBy(tile => view.Store.Count(stored => stored.Type == tile.Type)));

    private void TapTiles(int taps, Func<PlayView, BlockData?> choose)
    {
        // Checked before each tap, since the frames in between can end the level or restart the
        // game. A turn is used up even if no tile is tapped.
        for (; taps > 0 && Client.IsInited && GameBoard.Ins?.Node == ScreenBot.Top; taps--)
        {
            if (!GameBoard.Ins.IsFlying && choose(ScreenBot.View()) is { } tile)
            {
                _game.ClickAt(ScreenBot.ViewOf(tile).Box.ScreenRect.Center);
            }

            _game.Stride(_dice.Next(3));
        }
    }

    private void Idle() => _game.Stride(_dice.Next(1, OneIn(8) ? 60 : 10));

    /// <summary>Often too briefly for what was set off to end.</summary>
    private void Hesitate()
    {
        _game.Step(_dice.Next(3));
        _game.Stride(Pick([0, 1, 3, 5]));
    }

    /// <summary>A point at which the pointer reaches some control. Tiles are so many that they are mostly passed over.</summary>
    private Vector2? SpotOnControl()
    {
        // Drawn once for the whole search, so three calls in four ignore tiles and may find
        // nothing.
        var withTiles = OneIn(4);
        var controls = Scenes.FindAll<IPointerClick>().Where(control => withTiles || control is not BlockItem).ToArray();
        _dice.Shuffle(controls);
        foreach (var node in controls.Select(control => ((Component)control).Node))
        {
            var spot = node.Box.ScreenRect.Center;
            // The hit may be a child of the control; a control covered by something else is passed
            // over.
            if (Input.NodeAt(spot)?.IsAtOrUnder(node) == true)
            {
                Remember($"  at {node.Name}");
                return spot;
            }
        }

        return null;
    }

    /// <summary>A point in the window or just outside it.</summary>
    private Vector2 AnyPoint() =>
        Device.ScreenSize * (new Vector2(_dice.NextSingle(), _dice.NextSingle()) * 1.1f - new Vector2(0.05f));
}
