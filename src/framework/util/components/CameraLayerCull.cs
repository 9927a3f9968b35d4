using KestPlugin;

namespace MottUtility;

/// <summary>How far away the meshes of a layer are still drawn.</summary>
public readonly record struct LayerCullData(int Layer, int Distance);

/// <summary>Gives the camera on its node a distance for each listed layer, beyond which that layer is not drawn.</summary>
public sealed class CameraLayerCull : Singleton<CameraLayerCull>
{
    private const int LayerCount = 32;

    private static readonly PerRun<float> RunBias = new(() => 1);

    /// <summary>Multiplies every distance.</summary>
    public static float Bias
    {
        get => RunBias.Value;
        set => RunBias.Value = value;
    }

    public LayerCullData[] LayerCull { get; set; } = [];

    protected override void OnStart()
    {
        var distances = new float[LayerCount];
        foreach (var (layer, distance) in LayerCull)
        {
            distances[layer] = Bias * distance;
        }

        Node.Get<Camera>()?.CullDistances = distances;
    }
}
