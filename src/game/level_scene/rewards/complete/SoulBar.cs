/*
 * Keeps a row of soul slots whose fill is saved in GameData between rounds. OnStart picks the
 * bar's length, lays out the slots and lights those already earned; it must have run before
 * WaitAddSouls, which reads the slots. WaitAddSouls flies this round's souls in and adds them to
 * the saved count, so HasReachedWheel and IsFull give the round's result only after it finishes.
 * CashIn then empties a full bar.
 */
using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>The old flow's way to the next skin: six or nine slots for souls, with a free spin of the wheel along the way.</summary>
public sealed class SoulBar : Behaviour
{
    private const int ShortLength = 6, LongLength = 9;
    private const int TurnIndexItem6 = 2, TurnIndexItem9 = 4;

    [SceneData] private SceneObject frame = null!;

    /// <summary>The slots are spread over its width. Each one's first child is its lit soul.</summary>
    [SceneData] private SceneObject image_progress = null!;
    [SceneData] private SceneObject slot = null!;
    [SceneData] private List<SceneObject> flyingSouls = [];

    [SceneData] private Atlas spriteAtlas_Turn = null!;
    [SceneData] private Image leftIconSprite = null!, rightIconSprite = null!;
    [SceneData] private SceneObject skinLight = null!;

    /// <summary>The wheel's marker and its three looks.</summary>
    [SceneData] private SceneObject toolParentTrans = null!, wheelLight = null!, wheelAhead = null!, wheelPassed = null!;

    private readonly List<SceneObject> slots = [];
    private bool isSix, isCanShowChangeSkinPanel;

    /// <summary>This round's souls have reached or passed the wheel's slot.</summary>
    public bool HasReachedWheel { get; private set; }

    public bool IsFull => Data.SavePeopleAllNum >= Length;

    private static GameData Data => GameData.Instance;
    private int Length => isSix ? ShortLength : LongLength;

    public IEnumerable<Wait> WaitAddSouls()
    {
        int first = int.Max(Data.SavePeopleAllNum, 0), wheel = isSix ? TurnIndexItem6 : TurnIndexItem9;
        // Zip stops at the shorter list, so souls beyond the last slot are left out instead of
        // running past the row.
        var filling = slots.Skip(first).Zip(flyingSouls).ToList();
        frame.PopIn();
        yield return Seconds(0.2f);

        toolParentTrans.LocalPosition = toolParentTrans.LocalPosition with { X = slots[wheel].LocalPosition.X };
        (first < wheel ? wheelAhead : wheelPassed).PopIn();
        yield return Seconds(0.2f);

        foreach (var (index, (place, soul)) in filling.Index())
        {
            soul.SetParent(place);
            soul.LocalMoveTo(Vector3.Zero, 0.7f).Delayed(0.2f * index).Eased(Ease.InOutQuad);
            soul.ScaleTo(soul.LocalScale / 2, 0.7f).Delayed(0.2f * index);
        }
        Feedback.Play(SoundEffects.GhostFireFly);
        yield return Seconds(1);

        foreach (var (place, soul) in filling)
        {
            soul.Hide();
            place.Children[0].Show();
            place.Bump(1.4f);
        }
        // With three souls a round, the short bar reaches its wheel at index 2 on going from 0 to
        // 3, and the long bar its wheel at index 4 on going from 3 to 6. A bar that starts beyond
        // the wheel does not report it again.
        HasReachedWheel = first < wheel && first + AllController.SoulRound > wheel;
        if (HasReachedWheel)
        {
            toolParentTrans.ScaleTo(1.4f, 0.4f).Eased(Ease.OutBack);
            LightUp(wheelLight);
        }
        Data.SavePeopleAllNum += AllController.SoulRound;
        yield return Seconds(0.4f);
    }

    /// <summary>Empties a full bar for the next round, and says whether it has earned the offer of a skin.</summary>
    public bool CashIn()
    {
        // Each full short bar counts towards the limit at which OnStart changes to the long one.
        if (isSix) Data.Over_Progress_Item6_Num++;
        Data.SavePeopleAllNum = 0;
        if (!isCanShowChangeSkinPanel) return false;

        LightUp(skinLight);
        rightIconSprite.Object.Require<AniCollection>().StartScaleAni(0.1f);
        return true;
    }

    protected override void OnStart()
    {
        // Set first, because Length, and through it IsFull, depends on it.
        isSix = Data.Over_Progress_Item6_Num < Data.Over_progress_item6_num_StandValue;
        // A bar still full from an earlier visit starts empty, or there would be no slot for the
        // new souls.
        if (IsFull) Data.SavePeopleAllNum = 0;
        for (int i = 0; i < Length; i++) slots.Add(i == 0 ? slot : slot.Clone());
        foreach (var (index, place) in slots.Index())
        {
            // Centres each slot in its equal share of the width: of six, the first sits at -5/12
            // of the width and the last at +5/12.
            place.LocalPosition = new Vector3(image_progress.Size.X * ((index + 0.5f) / Length - 0.5f), 0, 0);
            place.Children[0].Active = index < Data.SavePeopleAllNum;
        }

        int nextSkin = MyTool.GetRanSkinIndex();
        leftIconSprite.Object.Active = rightIconSprite.Object.Active = isCanShowChangeSkinPanel = nextSkin >= 1;
        if (!isCanShowChangeSkinPanel) return;
        leftIconSprite.Sprite = spriteAtlas_Turn.SkinPicture(Data.CurrentClothId);
        rightIconSprite.Sprite = spriteAtlas_Turn.SkinPicture(nextSkin);
    }

    private static void LightUp(SceneObject light)
    {
        light.Show();
        Feedback.Play(SoundEffects.ArriveProgress, HapticTypes.Success);
    }
}
