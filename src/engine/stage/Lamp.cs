/*
 * Enabled lamps join a list kept for the run and leave it when disabled; MeshView multiplies the
 * colour of a lit mesh by their total.
 */
namespace Trefoil.Engine;

/// <summary>Shines evenly on every mesh whose shader is lit.</summary>
public sealed class Lamp : Component
{
    private static readonly PerRun<List<Lamp>> Shining = new(() => []);

    public Color Color { get; set; } = Color.White;

    internal static Color Total
    {
        get
        {
            var sum = Vector3.Zero;
            foreach (var lamp in Shining.Value)
            {
                sum += new Vector3(lamp.Color.R, lamp.Color.G, lamp.Color.B);
            }

            // Two lamps with red 0.7 add up to 1.4, which is held to 1.
            sum = Vector3.Min(sum, Vector3.One);
            return new Color(sum.X, sum.Y, sum.Z);
        }
    }

    protected override void OnEnable() => Shining.Value.Add(this);

    protected override void OnDisable() => Shining.Value.Remove(this);
}
