using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A woman strolls down a street of balconies and manholes. She leaps for any flower that blooms ahead of her,
/// and comes down on the manhole, whether its lid is on or not.
/// </summary>
public sealed class QV_Level_42 : ScrollingLevel
{
    private const int Pairs = 2;
    private const float OpenLidX = -2;
    /// <summary>How far behind the hole the crocodile flings her: her fall clip lands her there.</summary>
    private static readonly Vector3 WhereSheLies = new(0.1f, 2.45f, 0);
    private static readonly Vector3 OnFlower = new(-2.48f, 6.55f, 0), OutOfSight = new(-100);
    private enum Woman { Fall, Jump, Land, Walk }
    private enum Flower { Closed, Bloom }
    private enum Sound { Fall, Slide, Walk, Jump }

    [SceneData] private int nowIndex;
    [SceneData] private List<SceneObject> flowers = [], covers = [];
    [SceneData] private SceneObject woman = null!;
    [SceneData] private QV_Tag womanTag = null!;
    [SceneData] private Template guidePrefabs = null!;

    /// <summary>She jumps for a flower that is between these distances ahead of her.</summary>
    [SceneData] private float minDis, maxDis = 1;

    /// <summary>For each pair, whether the flower has bloomed and whether the cover is open.</summary>
    private readonly bool[] flowerJudges = new bool[Pairs], coverJudges = new bool[Pairs];

    private readonly List<SceneObject> guides = [];
    private bool couldInter_cover = true;
    private bool showJudgeGuide;
    private Vector3 startPos;
    private AudioSource? walkLoopAudio;

    protected override int rightMove => -1;

    private SceneObject Cover => covers[nowIndex];

    /// <summary>A pair has come into view: it is as new, and the one that counts.</summary>
    public void ResetObj(int id)
    {
        nowIndex = id;
        FlowerTag(id).Play(Flower.Closed);
        Lid(id).LocalPosition = Lid(id).LocalPosition with { X = 0 };
        flowerJudges[id] = coverJudges[id] = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        for (int id = 0; id < Pairs; id++) FlowerTag(id).Play(Flower.Closed);
        startPos = woman.LocalPosition;
        After(0.1f, WalkLoopAudio);
    }

    protected override void DestroyLoopMusic() => walkLoopAudio?.Object.Destroy();

    protected override void HandleShowSuccessfulKeyEvent()
    {
        RemoveMarkers();
        showJudgeGuide = true;
        guides.AddRange(covers.Select(cover => guidePrefabs.Instantiate(cover, OutOfSight)));
        RunByName(JudgeGuideIE());
    }

    protected override void DestroyGuideObj()
    {
        base.DestroyGuideObj();
        RemoveMarkers();
    }

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { Object: var tapped }) return;
        if (flowers.Contains(tapped)) SetFlower(flowers.IndexOf(tapped));
        else if (covers.Contains(tapped) && couldInter_cover) SetCover(covers.IndexOf(tapped));
    }

    private QV_Tag FlowerTag(int id) => flowers[id].Require<QV_Tag>();

    private SceneObject Lid(int id) => covers[id].Children[0];

    private void WalkLoopAudio() => walkLoopAudio = PlayLoop(Sound.Walk);

    private void RemoveMarkers()
    {
        showJudgeGuide = false;
        Stop(nameof(JudgeGuideIE));
        foreach (var guide in guides) guide.Destroy();
        guides.Clear();
    }

    private IEnumerable<Wait> JudgeGuideIE()
    {
        while (showJudgeGuide)
        {
            JudgeGuide();
            yield return Seconds(0.2f);
        }
    }

    private void JudgeGuide()
    {
        for (int id = 0; id < Pairs; id++)
            guides[id].LocalPosition = !coverJudges[id] ? Vector3.Zero : !flowerJudges[id] ? OnFlower : OutOfSight;
    }

    private void SetCover(int id)
    {
        PlaySoundInvoke(Sound.Slide);
        coverJudges[id] = !coverJudges[id];
        Lid(id).LocalMoveXTo(coverJudges[id] ? OpenLidX : 0, 0.5f);
    }

    private void SetFlower(int id)
    {
        if (flowerJudges[id] || IsDying) return;
        FlowerTag(id).Play(Flower.Bloom);
        flowerJudges[id] = true;
        Restart(JumpIE());
    }

    private IEnumerable<Wait> JumpIE()
    {
        yield return Seconds(0.3f);
        float ahead = woman.Position.X - flowers[nowIndex].Position.X;
        if (ahead <= minDis || ahead >= maxDis) yield break;
        Restart(flowerJudges[nowIndex] && coverJudges[nowIndex] ? JumpDeathIE() : JumpNotDeathIE());
    }

    /// <summary>The first half of either jump, up to its top.</summary>
    private IEnumerable<Wait> Leap()
    {
        PlaySoundInvoke(Sound.Jump);
        DestroyLoopMusic();
        addSpeed = couldInter_cover = false;
        yield return Seconds(0.1f);

        womanTag.Play(Woman.Jump);
        woman.MoveXTo(Cover.Position.X, 1).Linear();
        woman.LocalMoveYTo(0, 0.5f);
        yield return Seconds(0.5f);
    }

    private IEnumerable<Wait> JumpNotDeathIE()
    {
        foreach (var wait in Leap()) yield return wait;
        woman.MoveYTo(Cover.Position.Y, 0.5f);
        yield return Seconds(0.5f);
        womanTag.Play(Woman.Land);
        yield return Seconds(0.33f);

        WalkLoopAudio();
        womanTag.Loop(Woman.Walk);
        woman.LocalMoveXTo(startPos.X, 1).Linear();
        yield return Seconds(0.5f);
        addSpeed = couldInter_cover = true;
        yield return Seconds(2);
        woman.LocalMoveYTo(startPos.Y, 0.5f);
    }

    private IEnumerable<Wait> JumpDeathIE()
    {
        DestroyGuideObj();
        foreach (var wait in Leap()) yield return wait;
        woman.MoveYTo(Cover.Position.Y - 0.3f, 0.5f).Linear();
        yield return Seconds(0.45f);

        // The street never quite stops, and the hole must not creep away from under her.
        woman.SetParent(Cover);
        womanTag.Play(Woman.Fall).TimeScale = 1.5f;
        PlaySoundInvoke(Sound.Fall);
        sourBornTransArray[0].Position = woman.Position + WhereSheLies;
        yield return Seconds(2);
        HandOverSoul(delay: 1.8f);
    }
}
