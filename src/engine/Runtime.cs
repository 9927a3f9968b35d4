using System.Reflection;

namespace Trefoil.Engine;

/// <summary>Everything a run takes from outside. The window and the test harness each hand in their own.</summary>
public sealed record RunSetup
{
    public required TimeProvider Time { get; init; }

    public required Random Random { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>The folder for the player's files.</summary>
    public required string UserFolder { get; init; }

    /// <summary>The assemblies, besides the engine's, whose components and data assets an asset file may name.</summary>
    public required IReadOnlyList<Assembly> Program { get; init; }

    /// <summary>The packaged assets; by default the folder beside the executable.</summary>
    public AssetFolder Assets { get; init; } = AssetFolder.BesideExecutable;

    /// <summary>Objects that the game asks for by type, such as its host; see <see cref="Runtime.Provided{T}"/>.</summary>
    public IReadOnlyList<object> Provisions { get; init; } = [];
}

/// <summary>One run of the engine: it owns the scene and steps it frame by frame. A process has one at a time.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    /// <exception cref="UserFolderException">The user folder cannot be made, or another run holds it.</exception>
    public Runtime(RunSetup setup, int width, int height)
    {
        if (_current != null)
        {
            throw new InvalidOperationException("The engine is already running.");
        }

        Folder = new UserFolder(setup.UserFolder);
        Setup = setup;
        Time = new FrameTime(setup.Time);
        Input = new InputRouter(Drawing);
        Template.Admit(setup.Program);

        RunNumber++;
        _current = this;
        Resize(width, height);
    }

    /// <summary>What the last frame wants on the screen.</summary>
    public DrawList DrawList => Drawing.List;

    /// <summary>The sound of the run, for a sound device to pull from.</summary>
    public Mixer Mixer { get; } = new();

    /// <summary>The web calls that have not been delivered yet.</summary>
    public IReadOnlyList<WebCall> WebCalls => PendingCalls;

    public bool IsPaused { get; private set; }

    internal static Runtime Current => _current ?? throw new InvalidOperationException("The engine is not running.");

    internal static int RunNumber { get; private set; }

    internal RunSetup Setup { get; }

    internal UserFolder Folder { get; }

    internal FrameTime Time { get; }

    internal InputRouter Input { get; }

    internal SceneGraph Scene { get; } = new();

    internal SceneDrawing Drawing { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal MotionRunner Motions { get; } = new();

    internal List<WebCall> PendingCalls { get; } = [];

    internal Vector2 ScreenSize { get; private set; }

    internal Rect SafeArea { get; private set; }

    /// <summary>The first object of type <typeparamref name="T"/> among the setup's provisions, if any.</summary>
    public static T? Provided<T>() => Current.Setup.Provisions.OfType<T>().FirstOrDefault();

    /// <summary>Queues a platform event for the next frame.</summary>
    public void Post(InputEvent input) => Input.Post(input);

    /// <summary>Tells the window's size in pixels, and the part of it that nothing hides.</summary>
    public void Resize(int width, int height, Rect? safeArea = null)
    {
        ScreenSize = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        SafeArea = safeArea ?? new Rect(Vector2.Zero, ScreenSize);
        Drawing.Reorder();
        foreach (var canvas in Scenes.FindAll<Canvas>())
        {
            canvas.FitScreen();
        }
    }

    /// <summary>Runs one frame and leaves its picture in <see cref="DrawList"/>.</summary>
    public void Step()
    {
        Time.Advance();
        WebCall.DeliverFinished(PendingCalls);
        Input.Dispatch();
        while (Time.TakeFixedStep())
        {
            Routines.Resume(WaitPhase.FixedStep);
        }

        Scene.StartNewComponents();
        Scene.Call(Hook.Frame);
        Routines.Resume(WaitPhase.Frame);
        Motions.Advance();
        Scene.Call(Hook.LateFrame);
        Scene.Call(Hook.Resize);
        Scene.Call(Hook.Layout);
        Routines.Resume(WaitPhase.EndOfFrame);
        Scene.RemoveDestroyed();
        Scenes.LoadRequested();
        Drawing.Update();
    }

    public void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Mixer.IsPaused = paused;
            Input.ReleaseAll();
            Scene.Broadcast(paused ? Hook.AppPause : Hook.AppResume);
        }
    }

    /// <summary>Tells every component that the program is about to end.</summary>
    public void Quit() => Scene.Broadcast(Hook.AppQuit);

    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        Scene.DestroyEverything();
        PendingCalls.ForEach(call => call.Abort());
        Folder.Dispose();
        _current = null;
    }
}
