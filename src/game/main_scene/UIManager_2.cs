using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>Slides between the death figure's home and the idle view below it. At rest, exactly one of them is active.</summary>
public sealed class UIManager_2 : Singleton<UIManager_2>
{
    private const float SlideSeconds = 0.3f, CanvasWidth = 1080, ShortestMainHeight = 1920;

    [SceneData] private SceneObject? hangTrans, mainTrans;

    private float realHeight_main, realHeight_hang;

    public void ShowHangOrHide(bool isShow)
    {
        if (hangTrans == null || mainTrans == null) return;

        // A slide that is still under way would end by hiding the view that is now coming in.
        mainTrans.KillTweens();
        hangTrans.KillTweens();
        if (isShow)
        {
            mainTrans.LocalMoveYTo(realHeight_main, SlideSeconds).Linear().OnComplete(CompleteMove_Main);
            hangTrans.LocalPosition = new Vector3(0, -realHeight_hang, 0);
            hangTrans.Show();
            hangTrans.LocalMoveYTo(0, SlideSeconds).Linear();
        }
        else
        {
            mainTrans.Show();
            mainTrans.LocalMoveYTo(0, SlideSeconds).Linear();
            hangTrans.LocalMoveYTo(-realHeight_hang, SlideSeconds).Linear().OnComplete(CompleteMove_Hang);
        }
    }

    protected override void OnStart()
    {
        realHeight_hang = Engine.Screen.Y / Engine.Screen.X * CanvasWidth;
        realHeight_main = float.Max(realHeight_hang, ShortestMainHeight);
    }

    private void CompleteMove_Main() => mainTrans?.Hide();

    private void CompleteMove_Hang() => hangTrans?.Hide();
}
