namespace UI;

/// <summary>Greys graphics out by giving them one shared material.</summary>
public static class QuixGrey
{
    private const string ShaderName = "UI/Default-Grey";

    private static readonly PerRun<Material> Grey = new(MakeMaterial);

    public static Material UI_Default_Grey_Mat => Grey.Value;

    /// <summary>Makes the material now rather than at its first use.</summary>
    public static void Init() => _ = Grey.Value;

    public static bool IsGrey(Graphic graphic) => graphic.Material == UI_Default_Grey_Mat;

    public static void SetGreyMaterail(Graphic graphic, bool grey, Material? originMaterial = null) =>
        graphic.Material = grey ? UI_Default_Grey_Mat : originMaterial;

    /// <summary>Switches a button on or off, with its active pictures in colour or grey. Its labels stay as they are.</summary>
    public static void SetBtnDisableGrey(Button button, bool enable, Color? labelColor = null)
    {
        button.Interactable = enable;
        foreach (var picture in button.Node.GetAllBelow<Picture>())
        {
            SetGreyMaterail(picture, !enable);
        }
    }

    private static Material MakeMaterial()
    {
        var shader = Shader.Find(ShaderName);
        if (shader == null)
        {
            Log.Error($"没有找到{ShaderName}，你是否移除了它?");
        }

        return new Material { Shader = shader };
    }
}
