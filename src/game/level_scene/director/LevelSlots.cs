using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>The row of places in which one visit's levels stand, from left to right.</summary>
public sealed class LevelSlots : Component
{
    [SceneData] private List<SceneObject> levelParentTransList = [];

    private int currentLevelPosIndex;

    public SceneObject CurrentSlot => levelParentTransList[currentLevelPosIndex];

    /// <summary>The level that was placed last.</summary>
    public LevelBase? Current => LevelIn(currentLevelPosIndex);

    /// <summary>The level that the camera leaves, until it is removed.</summary>
    public LevelBase? Finished => LevelIn(currentLevelPosIndex - 1);

    public void Advance() => currentLevelPosIndex++;

    /// <summary>Puts the template that a level number plays into the current slot. Without one the slot stays empty.</summary>
    public void Place(int levelId)
    {
        if (GameData.Instance.LevelManager.TemplateNumber(levelId) is not { } number)
        {
            Engine.Log.Error($"The play order has no row for level {levelId}");
            return;
        }

        if (ResourcesManager.Instance.GetRegionPrefab($"Level_{number}") is not { } template) return;
        Engine.Trace.Record("level", ("template", number));
        ResourcesManager.ForgetLevel(levelId - 2);
        ResourcesManager.PrefetchLevel(levelId + 1);
        try
        {
            template.Instantiate(CurrentSlot);
        }
        catch (DataException fault)
        {
            // The rest of the scene must still start, or the player could not even go home.
            Engine.Log.Error(fault.Message);
        }
    }

    protected override IEnumerable<string> DataFaults()
    {
        if (levelParentTransList.Count < 3) yield return "a visit plays up to three levels, and each needs a slot";
    }

    private LevelBase? LevelIn(int slot) =>
        slot >= 0 && levelParentTransList[slot].Children is [var root, ..] ? root.Get<LevelBase>() : null;
}
