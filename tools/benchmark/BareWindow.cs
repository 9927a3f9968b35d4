/*
 * Opens a window of the game's own kind and draws a simple scene in it for 180 frames, to give the
 * cost that the game is compared with. WritePictures runs beforehand in the benchmark's process
 * and leaves two PNG files in a folder. Run is then started in a process of its own with that
 * folder, decodes the files, times the drawing and prints the median frame and the peak memory
 * through Figures.
 */
using System.Diagnostics;
using SkiaSharp;
using Trefoil.Desktop;
using Trefoil.Support;
using Trefoil.Tools.Display;

namespace Trefoil.Tools.Benchmark;

/// <summary>The yardstick: the game's window and libraries, drawing one backdrop and 200 ready-made tile pictures.</summary>
internal static class BareWindow
{
    public const string Verb = "bare-window";

    private const int Tiles = 200;
    private const int Frames = 180;
    private const string Backdrop = "backdrop.png";
    private const string Tile = "tile.png";

    private static readonly SKSizeI TileSize = new(58, 65);

    /// <summary>Makes the two pictures, which the bare window then only has to decode.</summary>
    public static void WritePictures(TempFolder folder)
    {
        Write("WallPaper_0", new SKSizeI(VirtualDisplay.Width, VirtualDisplay.Height), Backdrop);
        Write("UI/Art/Tile", TileSize, Tile);

        void Write(string sprite, SKSizeI size, string file)
        {
            // The sprite comes from the game's own assets and is drawn at the size it will have on
            // screen, so that the timed frames need no scaling.
            using var bitmap = AssetFolder.BesideExecutable.Load<Sprite>(sprite)!.ToBitmap(size.Width, size.Height);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(folder.PathOf(file), png.ToArray());
        }
    }

    public static void Run(string folder, bool software)
    {
        using var window = new GameWindow((VirtualDisplay.Width, VirtualDisplay.Height), software);
        window.Show();
        using var backdrop = SKImage.FromBitmap(SKBitmap.Decode(Path.Combine(folder, Backdrop)));
        using var tile = SKImage.FromBitmap(SKBitmap.Decode(Path.Combine(folder, Tile)));
        var times = new double[Frames];
        var pacer = new FramePacer();
        // The pacer waits in the loop's last clause, after the time has been taken, so waiting
        // does not count towards a frame.
        for (var frame = 0; frame < Frames; frame++, pacer.WaitForNextFrame(Harness.FramesPerSecond))
        {
            var start = Stopwatch.GetTimestamp();
            var canvas = window.Surface.Begin();
            canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
            for (var i = 0; i < Tiles; i++)
            {
                // Tiles stand in rows of 17 at steps smaller than their size, so they overlap.
                // Tile 199 is in column 12 of row 11, at x = 348 and y = 684. The shift of 0 to 7
                // pixels makes successive frames differ.
                canvas.DrawImage(tile, i % 17 * 29 + frame % 8, 200 + i / 17 * 44, SKSamplingOptions.Default);
            }

            window.Surface.Present();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Figures.Print(Figures.Frame, Figures.Median(times));
        Figures.Print(Figures.PeakMemory, Figures.PeakMegabytes(Process.GetCurrentProcess()));
    }
}
