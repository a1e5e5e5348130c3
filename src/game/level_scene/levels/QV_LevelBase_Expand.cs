using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>
/// The base of the second family. All items share one list of targets, and a drop moves nothing by itself:
/// it is reported in <see cref="BehaviorStr"/> for the level to act on.
/// </summary>
public abstract class QV_LevelBase_Expand : LevelBase
{
    /// <summary>One text for each item, with a "1" in the place of each target that accepts it.</summary>
    [SceneData] private List<string> config = [];

    /// <summary>The last drop as "item_target", such as "0_1"; the target is -1 if none took it. Empty if nothing was held.</summary>
    protected string BehaviorStr { get; private set; } = "";

    protected SceneObject? bloodEffectObj { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var item in itemTrans_canMove_list)
        {
            if (item.Get<BoxCollider>() == null) item.Add<BoxCollider>();
            item.Layer = Layer.Item;
        }
        bloodEffectObj = Object.AllBelow<QV_Tag>().Find(tag => tag._tag == QV_Tag.BloodEffect)?.Object;
        bloodEffectObj?.Hide();
    }

    protected override IEnumerable<string> DropFaults()
    {
        if (item_canDown_range.Count != itemTrans_tarTrans_list.Count) yield return "every target needs one radius";
        if (config.Count != itemTrans_canMove_list.Count) yield return "every item needs one config text";
        if (config.Any(text => text.Length > itemTrans_tarTrans_list.Count || text.Any(digit => digit is not ('0' or '1'))))
            yield return "a config text has a 0 or 1 for each target, and no more";
    }

    protected override void HandleGameDataChangeEvent(GameDataType type)
    {
        base.HandleGameDataChangeEvent(type);
        if (type == GameDataType.LevelEnd) DestroyLoopMusic();
    }

    protected override void HandleTouchOrMouseOver()
    {
        BehaviorStr = "";
        if (LetGo() is not { } item || IndexOf(item) is not (>= 0 and int index)) return;
        BehaviorStr = $"{index}_{AcceptingTarget(item, config[index])}";
        Engine.Log.Info(BehaviorStr);
    }

    protected override void Lift(SceneObject item, int orders)
    {
        foreach (var renderer in item.AllBelow<Renderer>(inactiveToo: true)) renderer.Order += orders;
    }

    protected override void Carry(SceneObject item, Vector3 point) => item.Position = point with { Z = item.Position.Z };

    /// <summary>Puts the item just released back among the highlights.</summary>
    protected void HighlightHeldItem() => QV_BreatheEffectAdd(currentItemHoldOnTrans);

    /// <summary>Puts the item just released back at its start, unless a reaction has taken it by clearing the held item.</summary>
    protected void ReturnHeldItem()
    {
        if (IndexOf(currentItemHoldOnTrans) is >= 0 and int index) Item(index).Position = Home(index);
    }

    /// <summary>Puts a thing where a slot is now, turned as the slot is. Called every frame, it makes the thing ride there.</summary>
    protected static void RideOnSlot(SceneObject rider, Skeleton skeleton, string slot, Vector3 offset = default)
    {
        rider.Position = skeleton.SlotPosition(slot) + offset;
        rider.Rotation = skeleton.SlotRotation(slot);
    }

    /// <summary>The index of the item under the press, or -1: for a level where things are tapped, not picked up.</summary>
    protected int TappedItem() => TakesInput ? IndexOf(Cast(touchStartPos, Layer.Item)?.Object) : -1;

    /// <summary>One frame's travel towards a point, facing the way it goes.</summary>
    protected void HeadFor(SceneObject traveller, SceneObject point, float speed)
    {
        var goal = point.Position with { Z = traveller.Position.Z };
        traveller.LocalScale = new Vector3(goal.X < traveller.Position.X ? -1 : 1, 1, 1);
        traveller.Position = traveller.Position.Towards(goal, speed * Delta);
    }

    protected void ShowBloodEffect(float invokeTime = 0) => Run(_ShowBloodEffectIE(invokeTime));

    /// <summary>The soul has been collected: the place to end what <see cref="PlayLoop"/> began.</summary>
    protected virtual void DestroyLoopMusic() { }

    /// <summary>Plays a sound on a source of its own, which the level can cut short by destroying its object.</summary>
    protected AudioSource? PlaySound(AudioClip? sfx, float volume = 1, SceneObject? parent = null, bool shouldDestroyAfterPlay = true)
    {
        if (sfx == null || !audio_instance.isCanPlaySound) return null;
        var source = PlayOnNewSource(sfx, volume, parent, loop: false);
        if (shouldDestroyAfterPlay) source.Object.DestroyAfter(sfx.Length);
        return source;
    }

    protected void PlaySoundInvoke(Enum sound, float invokeTime = 0, float volume = 1) =>
        Run(PlaySoundInvokeIE(SoundClip(sound), volume, invokeTime));

    /// <summary>Loops a sound of <c>soundClipList</c> until its source's object is destroyed.</summary>
    protected AudioSource? PlayLoop(Enum sound, float volume = 1, SceneObject? parent = null) =>
        SoundClip(sound) is { } clip ? PlayOnNewSource(clip, audio_instance.isCanPlaySound ? volume : 0, parent, loop: true) : null;

    protected AudioClip? SoundClip(Enum sound) => Entry(soundClipList, sound);

    /// <summary>The first in the list's order wins, even if a later one is nearer.</summary>
    private int AcceptingTarget(SceneObject item, string accepted)
    {
        for (int place = 0; place < accepted.Length; place++)
        {
            int target = itemTrans_tarTrans_list.IndexOf(Target(place));
            if (accepted[place] == '1' && item.Position.FlatDistanceTo(Target(target).Position) < item_canDown_range[target])
                return target;
        }
        return -1;
    }

    private AudioSource PlayOnNewSource(AudioClip clip, float volume, SceneObject? parent, bool loop)
    {
        var source = (parent ?? Object).AddChild("TempAudio").Add(new AudioSource { Clip = clip, Volume = volume, Loop = loop });
        source.Play();
        return source;
    }

    private IEnumerable<Wait> PlaySoundInvokeIE(AudioClip? sfx, float volume, float invokeTime)
    {
        yield return Seconds(invokeTime);
        PlaySound(sfx, volume);
    }

    private IEnumerable<Wait> _ShowBloodEffectIE(float invokeTime)
    {
        yield return Seconds(invokeTime);
        if (bloodEffectObj != null) ShowBlood(bloodEffectObj);
    }
}
