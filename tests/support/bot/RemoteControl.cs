using KestPlugin.Focus;

namespace Trefoil.Support;

/// <summary>A player with nothing but a remote control. Every move is a real key press.</summary>
public static class RemoteControl
{
    /// <summary>An item registers two frames after it appears, and the default focus follows a frame later.</summary>
    private const int FramesToSettle = 4;
    private const int MostPresses = 200;

    private static readonly (FocusDirType Direction, Key Key)[] Arrows =
    [
        (FocusDirType.Up, Key.Up), (FocusDirType.Down, Key.Down), (FocusDirType.Left, Key.Left), (FocusDirType.Right, Key.Right),
    ];

    /// <summary>The same world with the game started in TV mode.</summary>
    public static GameOptions OnTv(this GameOptions options) => options with { Launch = options.Launch with { TvMode = true } };

    extension(Harness game)
    {
        public Node? Focused => FocusManager.Ins.CurrentFocusItem?.Node;

        /// <summary>Lets the focus catch up with whatever has just appeared or gone.</summary>
        public void SettleFocus() => game.Step(FramesToSettle);

        /// <summary>Presses Return, late enough after the last time for it to count.</summary>
        public void PressOk()
        {
            game.Wait(FocusInputListener.PointerDownDelay);
            game.Press(Key.Return);
            game.SettleFocus();
        }

        public void Choose(string path) => game.Choose(game.Find(path));

        /// <summary>Steers to the node and presses Return on it.</summary>
        public void Choose(Node node)
        {
            game.SteerTo(node);
            game.PressOk();
        }

        /// <summary>Presses arrows until the focus is on the node, or on one under it; fails when none lead there.</summary>
        public void SteerTo(Node node) =>
            game.Steer(node.ToString(), () => game.IsFocusOn(node), item => item.Node.IsAtOrUnder(node));

        /// <summary>Whether the focus is on the node, or arrows lead there as things lie now.</summary>
        public bool CanSteerTo(Node node) => game.IsFocusOn(node) || FirstArrowTo(node) != null;

        /// <summary>Steers to the node unless the way there closes meanwhile, and tells whether it arrived.</summary>
        public bool TrySteerTo(Node node)
        {
            for (var presses = 0; presses < MostPresses && !game.IsFocusOn(node) && FirstArrowTo(node) is { } key; presses++)
            {
                game.Press(key);
            }

            return game.IsFocusOn(node);
        }

        /// <summary>Steers to the cell that shows an item of a grid, however far that has to scroll.</summary>
        public void SteerToCell(Node grid, int index) => game.Steer(
            $"cell {index} of {grid}",
            () => game.Focused is { } node && node.IsAtOrUnder(grid) && node.Get<FocusVorlaItem>()?.index == index,
            item => item == grid.GetAllBelow<FocusVorlaItem>().MinBy(cell => Math.Abs(cell.index - index)));

        private bool IsFocusOn(Node node) => game.Focused?.IsAtOrUnder(node) == true;

        private void Steer(string goal, Func<bool> isThere, Func<FocusItem, bool> leadsThere)
        {
            for (var presses = 0; !isThere(); presses++)
            {
                var key = presses < MostPresses ? FirstArrowTo(leadsThere) : null;
                game.Press(key ?? throw new HarnessException($"No arrows lead from '{game.Focused}' to {goal}."));
                if (game.Focused?.GetAbove<ScrollView>() is { } list)
                {
                    game.WaitUntil(() => !list.IsSliding);
                    game.SettleFocus();
                }
            }
        }
    }

    private static Key? FirstArrowTo(Node node) => FirstArrowTo(item => item.Node.IsAtOrUnder(node));

    /// <summary>The first key of a shortest way, as things lie now.</summary>
    private static Key? FirstArrowTo(Func<FocusItem, bool> isGoal)
    {
        if (FocusManager.Ins is not { CurrentFocusItem: { } start, CurrentFocusItems: var items })
        {
            return null;
        }

        var seen = new HashSet<FocusItem> { start };
        var ahead = new Queue<(FocusItem Item, Key? First)>([(start, null)]);
        while (ahead.TryDequeue(out var step))
        {
            if (step.First != null && isGoal(step.Item))
            {
                return step.First;
            }

            foreach (var (direction, key) in Arrows)
            {
                if (Neighbour(step.Item, direction, items) is var next && seen.Add(next))
                {
                    ahead.Enqueue((next, step.First ?? key));
                }
            }
        }

        return null;
    }

    /// <summary>Looks without moving, which would make the item forget that it is a preferred one.</summary>
    private static FocusItem Neighbour(FocusItem item, FocusDirType direction, List<FocusItem>? items)
    {
        var wasFirst = item.FirstFocus;
        var neighbour = item.Get(direction, items);
        if (wasFirst)
        {
            item.HoldFirst();
        }

        return neighbour;
    }
}
