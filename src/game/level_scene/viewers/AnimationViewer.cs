/*
 * Plays the clips named in the scene data on one skeleton, either by an enum value through PlayAni
 * or by the keys read in OnFrame. The enum type is left to the subclass, and its numeric values
 * have to match the order of the names in PlayAni.
 */
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>Previews a skeleton's animations from the keyboard: A, D, Q, S and C.</summary>
public abstract class AnimationViewer<TKind> : Behaviour where TKind : struct, Enum
{
    [SceneData] private Skeleton skeletonAnimation_person = null!;
    [SceneData] private string click_1_name = "", click_2_name = "", suprise_1_name = "", suprise_2_name = "";
    [SceneData] private string stand_1_name = "", stand_2_name = "", walk_1_name = "", walk_2_name = "";

    public void PlayAni(TKind kind)
    {
        // The enum's number is the index: Suprise_1 is 3 and picks suprise_1_name, while 0 picks
        // null, which makes Show clear the track. A value above 8 would throw.
        string?[] names = [null, click_1_name, click_2_name, suprise_1_name, suprise_2_name, stand_1_name, stand_2_name,
            walk_1_name, walk_2_name];
        Show(names[Convert.ToInt32(kind)]);
    }

    public void AniControllFunc_2_StandToRun()
    {
        skeletonAnimation_person.Play(stand_1_name, loop: false);
        skeletonAnimation_person.Queue(walk_1_name, loop: true);
    }

    public void AniControllFunc_2_StandAndSuprise()
    {
        skeletonAnimation_person.Play(stand_1_name, loop: false);
        // Track 1 lets the surprise play over the standing clip instead of replacing it.
        skeletonAnimation_person.Play(suprise_1_name, loop: false, track: 1);
    }

    public void PlayAni_Click_2() => skeletonAnimation_person.Play(click_2_name, loop: false);

    protected override void OnFrame()
    {
        var keys = Engine.Keyboard;
        if (keys.WentDown('A')) Show(click_1_name);
        if (keys.WentDown('D')) Show(walk_1_name);
        if (keys.WentDown('Q')) AniControllFunc_2_StandToRun();
        if (keys.WentDown('S')) AniControllFunc_2_StandAndSuprise();
        if (keys.WentDown('C')) PlayAni_Click_2();
    }

    private void Show(string? name)
    {
        if (name == null) skeletonAnimation_person.ClearTrack(0);
        else skeletonAnimation_person.Play(name, skeletonAnimation_person.Loop);
    }
}
