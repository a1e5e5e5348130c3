namespace Mishap.Game.LevelScene;

/// <summary>Tells the first-family level above it of taps on its object and, if it has the major role, of contacts.</summary>
public sealed class CollisionAndClick : Behaviour
{
    [SceneData] private bool isNeedCheckClick;

    [SceneData] public bool IsTheMajorRole { get; set; }

    private LevelBase Level => Object.FirstAbove<LevelBase>()!;

    public void MyClick() => Level.Object.Send(nameof(LevelBase.ClickSth), Object);

    protected override void OnStart()
    {
        if (isNeedCheckClick) Object.Layer = Layer.Click;
    }

    protected override void OnFrame()
    {
        if (isNeedCheckClick && Engine.Pointer.WentDown
            && Engine.Physics.Cast(Engine.Pointer.Position, Layer.Click, Level.Object)?.Object == Object) MyClick();
    }

    protected override void OnContact(SceneObject other)
    {
        if (IsTheMajorRole) Level.Object.Send(nameof(LevelBase.HandleCollision), Object, other);
    }
}
