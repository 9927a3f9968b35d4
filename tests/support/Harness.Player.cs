namespace Trefoil.Support;

// What a player sees and does. Every act goes through the engine's real input path.
public partial class Harness
{
    /// <summary>The texts of all active labels.</summary>
    public IEnumerable<string> Texts => Labels.Select(label => label.Text);

    private static IEnumerable<Label> Labels => Scenes.FindAll<Label>().Where(label => label.IsRunning && label.Text != "");

    /// <summary>The active nodes at a path of names, each anywhere under the one before: "GameWinDialog/Next".</summary>
    public IEnumerable<Node> FindAll(string path)
    {
        var names = path.Split('/');
        var nodes = Scenes.AllNodes.Where(node => node.IsActiveInScene && node.Name == names[0]);
        return names.Skip(1).Aggregate(nodes, (above, name) =>
            above.SelectMany(node => node.Subtree().Skip(1)).Where(node => node.Name == name).Distinct());
    }

    /// <summary>The last active node at that path, which is the one on top when there are several.</summary>
    public Node Find(string path) =>
        FindAll(path).LastOrDefault() ?? throw new HarnessException($"No active node is named \"{path}\".");

    public T Find<T>(string path)
        where T : class => Find(path).Get<T>() ?? throw new HarnessException($"{Find(path)} has no {typeof(T).Name}.");

    /// <summary>The last active component of a type.</summary>
    public T Find<T>() =>
        Scenes.FindAll<T>() is [.., var last] ? last : throw new HarnessException($"No {typeof(T).Name} is active.");

    public bool Sees(string path) => FindAll(path).Any();

    public bool Sees<T>() => Scenes.FindAll<T>().Length > 0;

    public Label FindText(string text) => Labels.LastOrDefault(label => label.Text == text)
        ?? throw new HarnessException($"No label says \"{text}\". There are: {string.Join(" | ", Texts)}");

    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks the control that shows this text.</summary>
    public void ClickText(string text) => Click(FindText(text).Node.GetAbove<IPointerClick>() is Component control
        ? control.Node
        : throw new HarnessException($"\"{text}\" is not on a control."));

    /// <summary>Clicks a visible spot of the node, and fails if it is wholly covered or off the screen.</summary>
    public void Click(Node node) => ClickAt(SpotOn(node) ?? throw new HarnessException(
        $"{node} cannot be clicked: its centre hits {Input.NodeAt(node.Box.ScreenRect.Center)?.ToString() ?? "nothing"}."));

    /// <summary>A screen point at which the pointer would reach the node: its centre if that is free.</summary>
    public Vector2? SpotOn(Node node)
    {
        float[] fractions = [0.5f, 0.2f, 0.8f];
        var area = node.Box.ScreenRect;
        return fractions.SelectMany(y => fractions.Select(x => (Vector2?)area.At(new Vector2(x, y))))
            .FirstOrDefault(point => Input.NodeAt(point!.Value)?.IsAtOrUnder(node) == true);
    }

    /// <summary>Presses and releases in one frame, then takes the pointer away as a finger would.</summary>
    public void ClickAt(Vector2 point) =>
        Do(new(InputKind.PointerDown, point), new(InputKind.PointerUp, point), new(InputKind.PointerLeave));

    public void Hover(Node node) => Do(new InputEvent(InputKind.PointerMove, node.Box.ScreenRect.Center));

    /// <summary>Presses on the node, moves by that many screen pixels over some frames, and lets go.</summary>
    public void Drag(Node node, Vector2 by, int frames = 10)
    {
        var from = node.Box.ScreenRect.Center;
        Do(new InputEvent(InputKind.PointerDown, from));
        for (var i = 1; i <= frames; i++)
        {
            Do(new InputEvent(InputKind.PointerMove, from + by * i / frames));
        }

        Do(new(InputKind.PointerUp, from + by), new(InputKind.PointerLeave));
    }

    /// <summary>Turns the wheel over the node; a negative count scrolls down.</summary>
    public void Scroll(Node node, float notches) =>
        Do(new(InputKind.PointerMove, node.Box.ScreenRect.Center), new(InputKind.Wheel, new Vector2(0, notches)));

    /// <summary>Presses the keys in one frame, as a chord, and releases them in the next.</summary>
    public void Press(params Key[] keys)
    {
        Do([.. keys.Select(key => new InputEvent(InputKind.KeyDown, Key: key))]);
        Do([.. keys.Select(key => new InputEvent(InputKind.KeyUp, Key: key))]);
    }

    /// <summary>Types into the field that is being edited.</summary>
    public void Type(string text)
    {
        if (!Device.TakesText)
        {
            throw new HarnessException("No field is being edited.");
        }

        Do(new InputEvent(InputKind.Text, Text: text));
    }

    /// <summary>Posts raw events and runs the frame that handles them.</summary>
    public void Do(params InputEvent[] inputs)
    {
        Array.ForEach(inputs, Runtime.Post);
        Step();
    }
}
