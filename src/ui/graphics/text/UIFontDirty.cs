namespace KestUI;

/// <summary>Has every label of a font laid out anew, once in a frame, after that font has taken in new characters.</summary>
public sealed class UIFontDirty : Component
{
    private readonly List<FontUpdateNode> m_FontUpdateList = [];
    private Action<Font>? m_RebuildForFont;

    /// <summary>The one instance in charge; a second one destroys its own node.</summary>
    public static UIFontDirty? m_Instance { get; private set; }

    public void OnFontTextureRebuilt(Font font)
    {
        if (m_FontUpdateList.Find(node => node.font == font) is { } known)
        {
            known.Validate();
        }
        else
        {
            m_FontUpdateList.Add(new FontUpdateNode(font));
        }
    }

    protected override void OnWake()
    {
        if (m_Instance is { IsAlive: true })
        {
            Node.Destroy();
        }
        else
        {
            m_Instance = this;
        }
    }

    protected override void OnStart()
    {
        Font.GlyphsChanged += OnFontTextureRebuilt;
        m_RebuildForFont = RebuildLabels;
    }

    protected override void OnLateFrame()
    {
        foreach (var node in m_FontUpdateList)
        {
            if (node.NeedUpdate)
            {
                m_RebuildForFont?.Invoke(node.font!);
                node.Invalidate();
            }
        }
    }

    protected override void OnDestroy() => Font.GlyphsChanged -= OnFontTextureRebuilt;

    private static void RebuildLabels(Font font)
    {
        foreach (var label in Scenes.FindAll<Label>().Where(label => (label.Font ?? Font.Default) == font))
        {
            label.Rebuild();
        }
    }

    /// <summary>A font, and whether its labels are waiting to be laid out anew.</summary>
    public sealed class FontUpdateNode
    {
        private readonly Font? m_FontRebuilt;
        private bool m_FontTextureRebuilt;

        public FontUpdateNode(Font? font)
        {
            m_FontRebuilt = font;
            Validate();
        }

        public Font? font => m_FontRebuilt;

        public bool NeedUpdate => m_FontTextureRebuilt;

        public void Validate() => m_FontTextureRebuilt = m_FontRebuilt != null;

        public void Invalidate() => m_FontTextureRebuilt = false;
    }
}
