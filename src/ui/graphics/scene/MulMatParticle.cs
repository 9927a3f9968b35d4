namespace KestUI;

/// <summary>Notes the materials of a particle effect for whoever authors it; it does nothing at run time.</summary>
public sealed class MulMatParticle : Component
{
    public Material[] mats { get; set; } = [];
}
