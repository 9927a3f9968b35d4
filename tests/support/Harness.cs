using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Trefoil.Support;

/// <summary>
/// Runs the real engine with no display, frame by frame, on a fake clock and a seeded random source. An error in the
/// log that was not announced with <see cref="ExpectError"/> throws from the next step, or from the disposal.
/// </summary>
public partial class Harness : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly TempFolder? _ownFolder;
    private readonly List<(LogLevel Level, string Text)> _log = [];
    private readonly List<string> _expectedErrors = [];
    private readonly HashSet<WebCall> _slowCalls = [];
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private int _linesChecked;
    private bool _hasEnded;
    private Node? _stage;

    public Harness(HarnessOptions? options = null)
    {
        options ??= new HarnessOptions();
        _ownFolder = options.UserFolder == null ? new TempFolder() : null;
        Time = new FakeTimeProvider(options.Now.ToUniversalTime());
        Time.SetLocalTimeZone(options.Zone);
        Device = new FakeDevice { Language = options.Language };
        var setup = new RunSetup
        {
            Time = Time,
            Random = new Random(options.Seed),
            Device = Device,
            UserFolder = options.UserFolder ?? _ownFolder!.Path,
            Program = HarnessOptions.Program,
            Assets = options.Assets,
            Provisions = options.Provisions,
        };
        Runtime = new Runtime(setup, options.Width, options.Height);
        Log.Written += Record;
    }

    public Runtime Runtime { get; }

    public FakeTimeProvider Time { get; }

    public FakeDevice Device { get; }

    public Painter Painter { get; } = new();

    /// <summary>
    /// How long, in real time, a step waits for a web call, so that a reply lands in the next frame however fast the
    /// fake clock runs. A call that takes longer is not waited for again; shorten this where a service is meant to hang.
    /// </summary>
    public TimeSpan NetworkPatience { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Runs between any two frames, whichever step or act asked for them.</summary>
    public Action? BeforeFrame { get; set; }

    public IEnumerable<string> LogLines => Lines().Select(line => line.Text);

    public IEnumerable<string> Errors => Lines().Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    public IEnumerable<string> Warnings => Lines().Where(line => line.Level == LogLevel.Warning).Select(line => line.Text);

    /// <summary>A canvas on a camera, like the game's, for what a test makes without a scene.</summary>
    public Node Stage => _stage is { IsAlive: true } ? _stage : _stage = Template.Parse("Stage", """
        <Canvas camera="#Camera"><Camera name="Camera" at="0 0 -10" /></Canvas>
        """).Instantiate();

    /// <summary>Lets errors that contain this text pass from now on.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    /// <summary>Makes a template, given as XML, on the stage and runs one frame.</summary>
    public Node Show(string xml)
    {
        var node = Template.Parse("Test", xml).Instantiate(Stage);
        Step();
        return node;
    }

    public void LoadScene(string name)
    {
        Scenes.Load(name);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepBy(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
        }
    }

    /// <summary>Runs one frame after that much time, as after a stall or a night's sleep.</summary>
    public void StepBy(TimeSpan elapsed)
    {
        BeforeFrame?.Invoke();
        AwaitWebCalls();
        Time.Advance(elapsed);
        Runtime.Step();
        CheckLog();
    }

    /// <summary>Runs the frames of that many seconds.</summary>
    public void Wait(double seconds) => Step((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Runs frames until the condition holds, and fails after that many seconds of the fake clock.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double seconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds * FramesPerSecond)
            {
                throw new HarnessException($"Waited {seconds} s in vain for {what}.");
            }

            Step();
        }
    }

    public void Resize(int width, int height, Rect? safeArea = null)
    {
        Runtime.Resize(width, height, safeArea);
        Step();
    }

    /// <summary>Paints the last frame.</summary>
    public SKBitmap Screenshot()
    {
        var bitmap = new SKBitmap((int)Engine.Device.ScreenSize.X, (int)Engine.Device.ScreenSize.Y);
        using var canvas = new SKCanvas(bitmap);
        Painter.PaintCompletely(Runtime.DrawList, canvas);
        CheckLog();
        return bitmap;
    }

    /// <summary>The colour on the screen at a point of the stage: reference pixels from the centre, y up.</summary>
    public SKColor PixelAt(float x, float y)
    {
        using var bitmap = Screenshot();
        var scale = Math.Min(bitmap.Width / 1080f, bitmap.Height / 1920f);
        return bitmap.GetPixel((int)(bitmap.Width / 2f + x * scale), (int)(bitmap.Height / 2f - y * scale));
    }

    public void SavePng(string path)
    {
        using var bitmap = Screenshot();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        using (_ownFolder)
        {
            EndRun();
        }
    }

    /// <summary>Stops the engine and leaves the user folder, so that another run can start on it.</summary>
    protected void EndRun()
    {
        if (_hasEnded)
        {
            return;
        }

        _hasEnded = true;
        Runtime.Dispose();
        Log.Written -= Record;
        Painter.Dispose();
        CultureInfo.CurrentCulture = _culture;
        CheckLog();
    }

    private void Record(LogLevel level, string text)
    {
        lock (_log)
        {
            _log.Add((level, text));
        }
    }

    private (LogLevel Level, string Text)[] Lines()
    {
        lock (_log)
        {
            return [.. _log];
        }
    }

    private void CheckLog()
    {
        lock (_log)
        {
            while (_linesChecked < _log.Count)
            {
                if (_log[_linesChecked++] is (LogLevel.Error, var text) && !IsExpected(text))
                {
                    _linesChecked = _log.Count;
                    throw new HarnessException($"Unexpected error in the log: {text}");
                }
            }
        }
    }

    private bool IsExpected(string error) => _expectedErrors.Exists(error.Contains);

    private void AwaitWebCalls()
    {
        for (var i = 0; i < Runtime.WebCalls.Count; i++)
        {
            var call = Runtime.WebCalls[i];
            if (!_slowCalls.Contains(call) && !call.WaitForTransfer(NetworkPatience))
            {
                _slowCalls.Add(call);
            }
        }
    }
}
