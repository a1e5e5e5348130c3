namespace Mishap.Platform.Scene;

/// <summary>An object or a component: something that can be destroyed while others still refer to it.</summary>
public abstract class Entity
{
    public abstract Engine Engine { get; }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Removes this at the end of the frame. Asking again is harmless.</summary>
    public void Destroy() => Engine.LifeCycle.Condemn(this, Engine.Time);

    public void DestroyAfter(float seconds) => Engine.LifeCycle.Condemn(this, Engine.Time + seconds);

    internal abstract void DestroyNow();
}
