using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>A layer's souls. They set off one after another, and are never laid off.</summary>
public sealed class SoulCrew : Behaviour
{
    [SceneData] private HangItem layer = null!;

    /// <summary>A hidden soul, standing at home.</summary>
    [SceneData] private SceneObject soulPrefabTrans = null!;

    private readonly List<WorkingSoul> souls = [];

    /// <summary>Sends all the souls from home, making those that are missing.</summary>
    public void StartWork(int soulNum, int skin)
    {
        Hire(soulNum, skin);
        Run(WaitStartBornProcess_New([.. souls], isHalfWay: false));
    }

    /// <summary>Has the missing souls appear in the middle of the layer and join in from there.</summary>
    public void Welcome(int soulNum, int skin)
    {
        var newcomers = Hire(soulNum, skin);
        foreach (var soul in newcomers)
        {
            soul.Object.LocalPosition = soul.Object.LocalPosition with { X = 0 };
            soul.PlaySoulEffect(SoundEffects.BornSoul);
        }
        Run(WaitStartBornProcess_New(newcomers, isHalfWay: true));
    }

    public void Promote(int skin)
    {
        foreach (var soul in souls)
        {
            soul.ChangeSoulSkin(skin);
            soul.PlaySoulEffect(SoundEffects.SoulUp);
        }
    }

    public void ControlAllSoulScale(float size)
    {
        foreach (var soul in souls) soul.ScaleTo(size, 0.2f);
    }

    private List<WorkingSoul> Hire(int soulNum, int skin)
    {
        int before = souls.Count;
        while (souls.Count < soulNum)
        {
            var soul = soulPrefabTrans.Clone().Require<WorkingSoul>();
            soul.ChangeSoulSkin(skin);
            soul.Object.Show();
            souls.Add(soul);
        }
        return souls[before..];
    }

    private IEnumerable<Wait> WaitStartBornProcess_New(List<WorkingSoul> starters, bool isHalfWay)
    {
        foreach (var soul in starters)
        {
            yield return Seconds(Engine.Dice.Range(0, 0.8f));
            soul.StartTrips(layer, isHalfWay);
            yield return Seconds(Engine.Dice.Range(0.4f, 1.4f));
        }
    }
}
