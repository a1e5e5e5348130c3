namespace Mishap.Game.MainScene;

/// <summary>A strip wider than the screen that drifts from side to side. It can be dragged, and panned to a place on it.</summary>
public sealed class MyKindsOfEvent : Behaviour, IDragListener
{
    private const float CanvasWidth = 1080, CanvasHeight = 1920, DriftShare = 0.9f;

    /// <summary>Of the glide back to the middle, in canvas units a second.</summary>
    [SceneData] private float moveSpeed = 500;

    /// <summary>Of the drift, in world units a second; its sign is the direction.</summary>
    [SceneData] private float selfMoveSpeed = 0.2f;

    /// <summary>Half of what the strip is wider than the view.</summary>
    private float xLimit;
    private bool isNeedMoveShow;

    private float X { get => Object.LocalPosition.X; set => Object.LocalPosition = new Vector3(value, 0, 0); }

    public void ResetToZeroPos()
    {
        Halt();
        Object.LocalMoveXTo(0, float.Abs(X) / moveSpeed);
        isNeedMoveShow = true;
    }

    public void SetPosToSomeImagePos(Image image)
    {
        Halt();
        Object.LocalMoveXTo(float.Clamp(-image.Object.LocalPosition.X, -xLimit, xLimit), 0.4f);
    }

    void IDragListener.OnBeginDrag(PointerEvent pointer) => Halt();

    void IDragListener.OnDrag(PointerEvent pointer) => X = float.Clamp(X + pointer.DeltaIn(Object).X, -xLimit, xLimit);

    void IDragListener.OnEndDrag(PointerEvent pointer) => ResetToZeroPos();

    protected override void OnStart()
    {
        float viewWidth = float.Max(CanvasWidth, CanvasHeight * Engine.Screen.X / Engine.Screen.Y);
        xLimit = float.Max(0, (Object.Size.X - viewWidth) / 2);
        if (Engine.Dice.Range(0, 2) == 1) selfMoveSpeed = -selfMoveSpeed;
        RunByName(WaitStartMove());
    }

    protected override void OnFrame()
    {
        if (!isNeedMoveShow) return;
        float xLimt_self = xLimit * DriftShare;
        X += selfMoveSpeed * Delta / Object.Scale.X;
        if (float.Abs(X) < xLimt_self) return;
        selfMoveSpeed = float.CopySign(selfMoveSpeed, -X);
        X = float.CopySign(xLimt_self, X);
    }

    private void Halt()
    {
        isNeedMoveShow = false;
        Stop(nameof(WaitStartMove));
        Object.KillTweens();
    }

    private IEnumerable<Wait> WaitStartMove()
    {
        yield return Seconds(2);
        isNeedMoveShow = true;
    }
}
