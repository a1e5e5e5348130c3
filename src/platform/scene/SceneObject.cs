using Mishap.Platform.Rendering;

namespace Mishap.Platform.Scene;

/// <summary>A named place in the scene tree that carries components. Angles are degrees, anticlockwise.</summary>
public sealed class SceneObject : Entity
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    /// <summary>Makes an object outside the tree. Nothing on it wakes until it is given a parent.</summary>
    internal SceneObject(Engine engine, string name, bool isRoot = false) => (Engine, Name, IsShown) = (engine, name, isRoot);

    public override Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Layer Layer { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public string Path => Parent?.Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshShown();
        }
    }

    /// <summary>Whether this object and all its ancestors are active.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Multiplies the alpha of everything drawn by and below this object.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>A widget's rectangle in canvas units; zero leaves an image at its picture's own size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the object's position lies in its rectangle: (0, 0) is the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Area Rect => new(-Size * Pivot, Size * (Vector2.One - Pivot));

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    public float LocalRotation { get; set; }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + Parent.Handedness * LocalRotation;
        set => LocalRotation = Parent == null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    public Vector3 Scale => Parent == null ? LocalScale : Parent.Scale * LocalScale;

    /// <summary>The object's own x axis in the world, of length 1.</summary>
    public Vector3 Right => new(float.Cos(float.DegreesToRadians(Rotation)), float.Sin(float.DegreesToRadians(Rotation)), 0);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = LocalRotation == 0 ? (0, 1) : float.SinCos(float.DegreesToRadians(LocalRotation));
            var (scale, at) = (LocalScale, LocalPosition);
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, at.X, at.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Depths add down the tree; no scale affects them.</summary>
    private float Depth => LocalPosition.Z + (Parent?.Depth ?? 0);

    private int Handedness => Scale.X * Scale.Y < 0 ? -1 : 1;

    public Vector3 ToWorld(Vector3 local) => new(Vector2.Transform(local.XY, WorldMatrix), Depth + local.Z);

    /// <summary>Under a scale of zero every local point is the same point, so the answer is the origin.</summary>
    public Vector3 ToLocal(Vector3 world) => new(
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world.XY, inverse) : Vector2.Zero, world.Z - Depth);

    public void Show() => Active = true;

    public void Hide() => Active = false;

    /// <summary>Makes this the last child of <paramref name="parent"/>.</summary>
    public void SetParent(SceneObject parent, bool keepWorldPose = true)
    {
        if (IsDestroyed) return;
        if (parent.IsWithin(this)) throw new InvalidOperationException($"{Path} cannot be put below itself");
        var (position, rotation, scale) = (Position, Rotation, Scale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (keepWorldPose)
        {
            (Position, Rotation) = (position, rotation);
            if (parent.Scale is { X: not 0, Y: not 0 } outer) LocalScale = new Vector3(scale.XY / outer.XY, LocalScale.Z);
        }
        RefreshShown();
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            Parent?.children.Remove(this);
            Parent?.children.Insert(int.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Lets this object outlive its scene.</summary>
    public void KeepAcrossScenes() => SetParent(Engine.Scenes.Lasting);

    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(Engine, name);
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component that the caller has set up, so that it wakes with its values in place.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        components.Add(component);
        component.Wake();
        component.RefreshLive();
        return component;
    }

    /// <summary>The first component of a type or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public override string ToString() => Path;

    internal void Detach(Component component) => components.Remove(component);

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        Active = false;
        foreach (var child in children.ToArray()) child.DestroyNow();
        foreach (var component in components.ToArray()) component.DestroyNow();
        IsDestroyed = true;
        Parent?.children.Remove(this);
    }

    private bool ShouldShow => active && !IsDestroyed && Parent is { IsShown: true };

    private void RefreshShown()
    {
        if (IsShown == ShouldShow) return;

        // The whole subtree changes before any hook runs, and all of it wakes before any of it is enabled.
        var affected = new List<Component>();
        Spread(affected);
        foreach (var component in affected) component.Wake();
        foreach (var component in affected) component.RefreshLive();
    }

    private void Spread(List<Component> affected)
    {
        if (IsShown == ShouldShow) return;
        IsShown = ShouldShow;
        if (!IsShown) Engine.Routines.StopAllOn(this);
        affected.AddRange(components);
        foreach (var child in children) child.Spread(affected);
    }
}
