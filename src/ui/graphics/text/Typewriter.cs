namespace KestUI;

/// <summary>Reveals the label on its node character by character, in scaled time, each time it is enabled.</summary>
public sealed class Typewriter : Component
{
    private float _timer;
    private Label? _label;
    private Routine? _reveal;

    public float delayBetweenSymbols { get; set; } = 0.1f;

    /// <summary>One of these, picked at random, sounds in each frame that shows more text.</summary>
    public Sound[] typeSoundEffects { get; set; } = [];

    public Speaker? audioSourceForTypeEffect { get; set; }

    protected override void OnEnable()
    {
        _label ??= Node.Get<Label>();
        _reveal = _label == null ? null : StartRoutine(PlayTypewriter(_label));
    }

    protected override void OnDisable() => _reveal?.Stop();

    private IEnumerator<Wait> PlayTypewriter(Label label)
    {
        (_timer, label.VisibleLength) = (0, 0);
        yield return Wait.Frame;
        while (label.VisibleLength <= label.Text.Length)
        {
            _timer += Clock.Delta;
            var count = (int)(_timer / delayBetweenSymbols);
            if (count != label.VisibleLength && typeSoundEffects.Length > 0)
            {
                audioSourceForTypeEffect?.PlayOnce(typeSoundEffects[Dice.Range(0, typeSoundEffects.Length)]);
            }

            label.VisibleLength = count;
            yield return Wait.Frame;
        }

        label.VisibleLength = label.Text.Length;
    }
}
