namespace Trefoil.Tools.Levels;

/// <summary>A level as it is drawn: for each floor, lowest first, the rows and columns of its tiles in reading order.</summary>
public sealed record LevelShape(int Level, string Name, int Kinds, IReadOnlyList<IReadOnlyList<(int X, int Y)>> Floors);
