namespace Mishap.Platform.Ui;

/// <summary>Where a partly filled image begins. <see cref="Radial"/> goes clockwise from the top.</summary>
public enum FillKind { Left, Right, Bottom, Top, Radial }
