/*
 * Draws the text blobs of a finished layout, all outlines and their dropped copies before any
 * fill, so that no outline covers a neighbouring run's letters. The two paints are kept between
 * calls, recoloured for each use, and live until Dispose.
 */
using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>Paints laid-out text: its dropped shadow, its outline, then its letters.</summary>
internal sealed class TextPainter : IDisposable
{
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };

    public void Paint(SKCanvas canvas, TextLayout text, SKRect room, Color color, Shader? shader)
    {
        var request = text.Request;
        if (request.OutlineWidth > 0)
        {
            // Cubed, so that the outline does not show through letters that are fading.
            _stroke.Color = Tint.Shade(request.Outline.Faded(color.A * color.A * color.A), shader);
            // A stroke is centred on the glyph's edge, so only half its width shows outside: an
            // outline of 3 at scale 0.5 gives a stroke of 3, with 1.5 outside.
            _stroke.StrokeWidth = 2 * request.OutlineWidth * text.Scale;
            foreach (var (blob, _) in text.Runs)
            {
                canvas.DrawText(blob, room.Left, room.Top, _stroke);
                if (request.Drop != 0)
                {
                    canvas.DrawText(blob, room.Left, room.Top + request.Drop * text.Scale, _stroke);
                }
            }
        }

        foreach (var (blob, ownColor) in text.Runs)
        {
            _fill.Color = Tint.Shade(ownColor?.Faded(color.A) ?? color, shader);
            canvas.DrawText(blob, room.Left, room.Top, _fill);
        }
    }

    public void Dispose()
    {
        _fill.Dispose();
        _stroke.Dispose();
    }
}
