/*
 * Swaps a resting soap or towel for a picture that follows the pointer and stays where it is let
 * go, with its resting version still hidden.
 */
using Mishap.Game.Core;

namespace Mishap.Game.Prototype;

/// <summary>The forerunner of <see cref="GameController"/>: it only drags the soap and the towel about.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    [SceneData] private SceneObject level_1_soap_sr = null!, level_1_towel_sr = null!;
    [SceneData] private SceneObject skeleAnimation_soap = null!, skeleAnimation_towel = null!;

    private SceneObject? currentItemHoldOnTrans;

    public void TouchStart(Vector2 posScreen)
    {
        if (Engine.Physics.Cast(posScreen, Layer.Item) is not { Object.Tag: Tags.Soap or Tags.Towel } hit) return;
        var (picture, resting) = hit.Object.Tag == Tags.Soap
            ? (level_1_soap_sr, skeleAnimation_soap)
            : (level_1_towel_sr, skeleAnimation_towel);
        resting.Hide();
        picture.Position = hit.Point;
        picture.Show();
        currentItemHoldOnTrans = picture;
    }

    public void TouchOn(Vector2 posScreen)
    {
        // With nothing held the assignment is skipped, and off the background the cast gives
        // nothing, so the picture keeps its last place.
        if (Engine.Physics.Cast(posScreen, Layer.Bg) is { } hit) currentItemHoldOnTrans?.Position = hit.Point;
    }

    public void TouchEnd() => currentItemHoldOnTrans = null;
}
