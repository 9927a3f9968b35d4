/*
 * Lays template fragments out in a grid and shows them as one picture. All makes its sheets from
 * the tile kinds and the wallpapers; Visit wraps the cells in placed nodes, shows them on a new
 * Harness and hands that to the callback. The Harness is disposed when Visit returns, so the
 * callback must not keep it.
 */
using GameClient;
using Trefoil.Support;

namespace Trefoil.Tools.Screenshots;

/// <summary>A family of pictures side by side, so that they can be judged together.</summary>
/// <param name="Cells">The template text of each picture.</param>
internal sealed record ContactSheet(string Name, int Columns, IReadOnlyList<string> Cells)
{
    private const int Width = 1080;
    private const int Height = 1920;

    public static IReadOnlyList<ContactSheet> All =>
    [
        new("sheet-tiles", 4, [.. Enumerable.Range(1, LevelRules.KindCount).Select(Tile)]),
        new("sheet-wallpapers", 5, [.. AssetFolder.BesideExecutable.List("Wallpapers").Select((_, index) => Wallpaper(index))]),
    ];

    public void Visit(Action<Harness> look)
    {
        using var engine = new Harness(new HarnessOptions { Width = Width, Height = Height });
        // Rows are rounded up to make room for a part-filled last one: 9 cells in 4 columns take 3
        // rows, so a cell is 270 by 640.
        var pitch = new Vector2(Width / Columns, Height / (int)Math.Ceiling((double)Cells.Count / Columns));
        var cells = Cells.Select((cell, index) =>
        {
            // The centre of the cell, with y falling below zero on the way down. In 4 columns,
            // index 5 is column 1 of row 1, so x is 1.5 * 270 = 405.
            var (x, y) = ((index % Columns + 0.5f) * pitch.X, -(index / Columns + 0.5f) * pitch.Y);
            // Invariant formatting keeps the decimal point in fractional positions, whatever the
            // culture.
            return FormattableString.Invariant(
                $"""<Node anchor="TopLeft" at="{x} {y}" size="{pitch.X} {pitch.Y}">{cell}</Node>""");
        });
        engine.Show($"""<Picture anchor="fill" color="teal">{string.Concat(cells)}</Picture>""");
        look(engine);
    }

    private static string Tile(int kind) => $"""
        <Picture name="Tile" size="128 144" scale="1.7" sprite="UI/Art/Tile">
          <Picture name="Face" at="0 11" size="104" sprite="UI/Atlas/Icon/Icon_Block_{kind}" />
        </Picture>
        """;

    private static string Wallpaper(int index) =>
        $"""<RawPicture name="Wallpaper" inset="6" fit="Cover" cornerRadius="12" texture="WallPaper_{index}" />""";
}
