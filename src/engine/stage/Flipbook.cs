namespace Trefoil.Engine;

/// <summary>An animation: sprites that are shown in turn, round and round.</summary>
public sealed class Flipbook : DataAsset
{
    public Sprite[] Pages { get; set; } = [];

    /// <summary>The seconds of one round.</summary>
    public float Duration { get; set; } = 1;
}

/// <summary>How far an animation has played: the whole number counts rounds, and the fraction is the place in this one.</summary>
public readonly record struct Playhead(float Rounds);

/// <summary>Plays a flipbook, in scaled time, on the picture of its node.</summary>
public sealed class FlipbookPlayer : Component
{
    public Flipbook? Book { get; set; }

    public Playhead Playhead { get; private set; }

    protected override void OnFrame()
    {
        if (Book is not { Duration: > 0 } book)
        {
            return;
        }

        Playhead = new Playhead(Playhead.Rounds + Clock.Delta / book.Duration);
        if (book.Pages.Length > 0)
        {
            Node.Get<Picture>()?.Sprite = book.Pages[(int)(Playhead.Rounds * book.Pages.Length) % book.Pages.Length];
        }
    }
}
