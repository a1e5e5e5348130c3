namespace Mishap.Platform.Tweening;

/// <summary>Where a tween's next pass starts: at its beginning, backwards from its end, or onwards from its end.</summary>
public enum LoopKind { Restart, Yoyo, Incremental }
