/*
 * Sends a cook on an errand for an item laid on her table: she picks it up, carries it to the
 * stove and bakes it. LaySuccess starts the errand, or leaves only a flag if she is already on
 * one. Both items share one coroutine, which then branches: the cabbage goes to BringBack, which
 * returns it and starts a waiting lighter's errand, while the lighter goes to Explode, which ends
 * the level. The steps are timed by fixed waits that have to match the moves and clips they cover.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A cook with her nose in a recipe bakes whatever is put on her table: the cabbage, or the lighter.</summary>
public sealed class Level_26 : LevelBase
{
    private const int Lighter = 0, Cabbage = 1;
    private const float StoveStep = 0.4f;
    private enum Woman { Read, [Bloody] Death, [Bloody] Dead, Stand }
    [PlayedBy(nameof(woman_colliAndAni))]
    private enum Errand { PickUp, Hold, Carry }
    private enum Stove { Explode, Lit, Shake }
    private enum Sound { SwitchOn, Hiss, Sizzle, Explosion, Rattle }

    [SceneData] private CollitionAndAni woman_colliAndAni = null!, stove_colliAndAni = null!;
    [SceneData] private SceneObject stove_common = null!, stove_open = null!, stove_layCabbage = null!, stove_layLighter = null!;
    [SceneData] private SceneObject woman_walk_targetPos = null!;

    private readonly ClipNames<Woman> womanAniArray = new("daiji", "siwang", "siwangdaiji", "zhanli");
    private readonly ClipNames<Errand> withLighter = new("nahuoji", "zhanli-huoji", "zouhuoji");
    private readonly ClipNames<Errand> withCabbage = new("nabaicai", "zhanli-baicai", "zoubaicai");
    private readonly ClipNames<Stove> stoveAniArray = new("baozha", "liangdeng", "zhendong");
    private Vector3 ori_pos_woman;
    /// <summary>
    /// Set when the item is laid, not when she picks it up, so a flag can also stand for an item
    /// still waiting on the table. The cabbage's is cleared once it is back; the lighter's stays
    /// set, as its errand ends the level.
    /// </summary>
    private bool isCurrentHaveLighter, isCurrentHaveCabbage;

    protected override void OnStart()
    {
        base.OnStart();
        ori_pos_woman = woman_colliAndAni.Object.Position;
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Lighter), Target(Lighter), offsetY: 0);

    protected override void LaySuccess(int successIndex)
    {
        // Laid a second time, it would send her on the same errand twice.
        SetTouchable(Item(successIndex), false);
        // Read before the new flag is set; read afterwards it would be true every time and no
        // errand would start.
        bool isBusy = isCurrentHaveLighter || isCurrentHaveCabbage;
        if (successIndex == Cabbage) isCurrentHaveCabbage = true;
        else
        {
            isCurrentHaveLighter = true;
            DestroyGuideObj();
        }
        if (!isBusy) Run(WaitPlayLayLighterOrCabbageProcess(successIndex));
    }

    private void Keep(string clip) => woman_colliAndAni.PlayAni(clip, isLoop: true);

    /// <summary>
    /// Flips her from whichever way she faces, so calls must come in pairs: BringBack turns her for
    /// the walk home and again on arrival, ready for the next errand.
    /// </summary>
    private void TurnRound() => woman_colliAndAni.Skeleton.ScaleX *= -1;

    /// <summary>Shows one of the stove's still pictures or, given none, its animation.</summary>
    private void ShowStove(SceneObject? picture)
    {
        // At most one picture matches. With null none does, so all four go dark and the animated
        // skeleton is shown in their place.
        foreach (var each in (SceneObject[])[stove_common, stove_open, stove_layCabbage, stove_layLighter])
            each.Active = each == picture;
        stove_colliAndAni.Skeleton.Visible = picture == null;
    }

    private IEnumerable<Wait> WaitPlayLayLighterOrCabbageProcess(int itemIndex)
    {
        var errand = itemIndex == Lighter ? withLighter : withCabbage;
        Keep(womanAniArray[Woman.Stand]);
        yield return Seconds(1);
        woman_colliAndAni.PlayAni(errand[Errand.PickUp]);
        yield return Seconds(0.5f);
        Item(itemIndex).Hide();
        Keep(errand[Errand.Hold]);
        yield return Seconds(0.2f);
        Keep(errand[Errand.Carry]);
        yield return Seconds(0.2f);
        // The move runs by itself while the coroutine goes on, so the wait below has to last the
        // same 2 seconds or she would change clips in mid-walk.
        woman_colliAndAni.Object.MoveXTo(woman_walk_targetPos.Position.X, 2).Linear();
        yield return Seconds(2);
        Keep(errand[Errand.Hold]);
        yield return Seconds(0.2f);

        ShowStove(stove_open);
        yield return Seconds(StoveStep);
        ShowStove(itemIndex == Lighter ? stove_layLighter : stove_layCabbage);
        Keep(womanAniArray[Woman.Stand]);
        yield return Seconds(StoveStep);
        ShowStove(null);
        PlaySound(Sound.SwitchOn);
        // Puts the item's own sprite into the stove's skeleton, which lets one lit clip serve both
        // the lighter and the cabbage.
        stove_colliAndAni.Skeleton.SetAttachment("dish", Item(itemIndex).Require<SpriteRenderer>().Sprite);
        stove_colliAndAni.PlayAni(stoveAniArray[Stove.Lit], isLoop: true);
        Keep(womanAniArray[Woman.Read]);
        yield return Seconds(0.5f);
        PlaySound(itemIndex == Lighter ? Sound.Hiss : Sound.Sizzle);
        yield return Seconds(2.5f);
        // Reached about 7.9 seconds after the errand began: 4.1 to fetch and carry, 0.8 for the
        // stove pictures and 3 of baking.
        Run(itemIndex == Lighter ? Explode() : BringBack());
    }

    private IEnumerable<Wait> BringBack()
    {
        ShowStove(stove_layCabbage);
        yield return Seconds(StoveStep);
        Keep(withCabbage[Errand.Hold]);
        ShowStove(stove_open);
        yield return Seconds(StoveStep);
        ShowStove(stove_common);
        yield return Seconds(StoveStep);

        Keep(withCabbage[Errand.Carry]);
        yield return Seconds(0.2f);
        TurnRound();
        yield return Seconds(0.5f);
        // The outward walk changed X alone; this goes back to the full position saved in OnStart,
        // so repeated errands do not let her drift.
        woman_colliAndAni.Object.MoveTo(ori_pos_woman, 2);
        yield return Seconds(2);
        Keep(withCabbage[Errand.Hold]);
        yield return Seconds(0.2f);
        TurnRound();
        yield return Seconds(0.2f);

        RestoreItem(Cabbage);
        SetTouchable(Item(Cabbage), true);
        Keep(womanAniArray[Woman.Read]);
        // No wait lies between clearing this flag and testing the other, so a lighter laid earlier
        // is picked up here and one laid later finds her free. In the half second before its
        // errand starts, the lighter's flag still marks her as busy, and a cabbage laid then
        // starts nothing.
        isCurrentHaveCabbage = false;
        // A lighter laid from here on starts its own errand.
        if (!isCurrentHaveLighter) yield break;
        yield return Seconds(0.5f);
        Run(WaitPlayLayLighterOrCabbageProcess(Lighter));
    }

    private IEnumerable<Wait> Explode()
    {
        PlaySound(Sound.Rattle);
        stove_colliAndAni.PlayAni(stoveAniArray[Stove.Shake], isLoop: true);
        yield return Seconds(2);
        stove_colliAndAni.PlayAni(stoveAniArray[Stove.Explode]);
        yield return Seconds(1.3f);
        PlaySound(Sound.Explosion);
        yield return Seconds(0.2f);
        woman_colliAndAni.PlayAni(womanAniArray[Woman.Death]);
        yield return Seconds(0.83f);
        Keep(womanAniArray[Woman.Dead]);
        HandOverSoul();
    }
}
