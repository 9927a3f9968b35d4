using GameClient;
using KestPlugin.Data.Json;
using UI;

namespace Trefoil.Support;

/// <summary>What a monkey did, and the fault that stopped it, if one did.</summary>
/// <param name="Ending">The save that it left, by which a replay can be told from another run.</param>
public sealed record MonkeyReport(MonkeyWorld World, int Frames, IReadOnlySet<string> Reached, string Ending, string? Fault);

/// <summary>
/// Does at random all that a player, a window and the outside world can do to the real game, under a <see cref="GameWatch"/>.
/// A seed decides everything. This file holds the run; the others hold what the player does and what happens to the game.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int ActsRemembered = 25;

    /// <summary>What the game is meant to log when a service fails. Any other error is a fault.</summary>
    private static readonly string[] ServiceErrors =
        ["[KestGameCenter] Report ", "cannot be read: ", "热更新出错", nameof(JInvalidTypeException)];

    private readonly MonkeyWorld _world;
    private readonly Random _dice;
    private readonly GameWatch _watch = new();
    private readonly TempFolder _folder = new();
    private readonly FickleServices? _services;
    private readonly Queue<string> _lastActs = [];
    private readonly Action[] _acts;
    private GameHarness _game;
    private int _frames;

    private Monkey(MonkeyWorld world)
    {
        (_world, _dice) = (world, new Random(world.Seed));
        _services = world.IsOnline ? new FickleServices() : null;
        _acts = [.. Repertoire().SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Weight))];
        _game = new GameHarness(world.FirstRun(_folder.Path, _services?.Url) with { BeforeBoot = Attend });
    }

    /// <summary>Plays for at least that many frames, and then goes back to the main menu.</summary>
    public static MonkeyReport Run(int seed, int frames)
    {
        using var monkey = new Monkey(new MonkeyWorld(seed));
        var fault = monkey.Play(frames);
        return new MonkeyReport(monkey._world, monkey._frames, monkey._watch.Reached, monkey._game.ReadSave().ToString(), fault);
    }

    public void Dispose()
    {
        using (_folder)
        using (_services)
        {
            _game.Dispose();
        }
    }

    private (int Weight, Action Act)[] Repertoire() =>
    [
        (_world.IsTv ? 60 : 300, ClickControl),
        (_world.IsTv ? 300 : 20, UseRemote),
        (30, ClickAnywhere),
        (30, Mash),
        (20, Drag),
        (15, TurnWheel),
        (20, PressEscape),
        (20, PressKeys),
        (40, Type),
        (50, PlayWell),
        (12, PlayBadly),
        (80, Idle),
        (8, Resize),
        (8, Minimise),
        (4, ChangeDay),
        (15, ChangeHost),
        (10, ChangeServices),
        (10, CallForAccountOrAd),
        (4, Patch),
        (2, Restart),
        (1, Paint),
        (6, GoHome),
    ];

    private string? Play(int frames)
    {
        try
        {
            while (_frames < frames)
            {
                var act = Pick(_acts);
                Remember(act.Method.Name);
                act();
                CheckTiles();
            }

            GoHome();
            _game.Quit();
            return null;
        }
        catch (Exception error)
        {
            return $"{_world} failed at frame {_frames}: {(error is HarnessException ? error.Message : error)}\n"
                + $"Its last acts:\n  {string.Join("\n  ", _lastActs)}\n  and then: {GameWatch.Stack}\n"
                + $"To replay: stress monkey --seed {_world.Seed} --seeds 1 --frames {frames}";
        }
    }

    private void Attend(GameHarness game)
    {
        game.NetworkPatience = TimeSpan.Zero;
        game.BeforeFrame = () =>
        {
            _frames++;
            _services?.AwaitNewCalls(game.Runtime);
            SendLateAnswersAtTimes(game);
            _watch.Look();
        };
        if (_world.IsOnline)
        {
            Array.ForEach(ServiceErrors, game.ExpectError);
        }
    }

    private static void CheckTiles()
    {
        if (Client.IsInited && GameBoard.Ins is { IsFlying: false })
        {
            PlayInvariants.Check(ScreenBot.View());
        }
    }

    private void GoHome()
    {
        // An input method keeps the keys for as long as it has unfinished text.
        _game.Do(new InputEvent(InputKind.Composition));
        _game.Resize(540, 960);
        _game.GoHome(byKeys: _world.IsTv, BindCardIfAsked);
    }

    /// <summary>The binding of an ID card is compulsory: the only way out of it is through, with the service working.</summary>
    private void BindCardIfAsked()
    {
        if (Scenes.FindAll<WicketUI>() is [.., { goBindCard.IsActive: true } dialog])
        {
            _services!.Behave(Fault.None, _game.Runtime);
            Fill(dialog.inpCardName, Key.A, CardName);
            Fill(dialog.inpCardID, Key.A, CardNumber);
            _game.Press(Key.Return);
        }
    }

    private void Remember(string act)
    {
        _lastActs.Enqueue($"{_frames}: {act} on {GameWatch.Stack}");
        if (_lastActs.Count > ActsRemembered)
        {
            _lastActs.Dequeue();
        }
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_dice.Next(choices.Count)];

    private bool OneIn(int times) => _dice.Next(times) == 0;
}
