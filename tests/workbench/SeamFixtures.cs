using Mishap.Game.LevelScene;
using Mishap.Platform.Routines;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Workbench;

/// <summary>A first-family level for the seam check's fixture. Its woman's second clip is on her skeleton only in the fixture's data.</summary>
public sealed class SeamFirst : LevelBase
{
    private enum Sound { Pock, Thud }
    private enum Loop { Hum }
    private enum Woman { Float, Dive }

    [SceneData] private CollitionAndAni woman_colliAndAni = null!;

    private readonly ClipNames<Woman> womanAniArray = new("float", "dive");

    public string Dive => womanAniArray[Woman.Dive];

    protected override void HandleShowSuccessfulKeyEvent() { }

    private IEnumerable<Wait> ThrowIE()
    {
        yield return Seconds(woman_colliAndAni.walkSpeed);
    }
}

/// <summary>A second-family level for the seam check's fixture, with its lists keyed.</summary>
public sealed class SeamSecond : QV_LevelBase_Expand
{
    private enum Sound { Pock, Thud }
    private enum Man { Idle, Death }

    [SceneData] private QV_Tag manTag = null!;

    public string Death => manTag.NameOf(Man.Death);

    protected override void HandleShowSuccessfulKeyEvent() { }
}
