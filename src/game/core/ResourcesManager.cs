/*
 * Turns short names into library paths, one folder for each kind of resource, and loads what is
 * there. The typed getters share Load, and the XML tables go through LoadDataAsset; both turn a
 * DataException into a logged error and a null, so callers must be ready for null. PrefetchLevel
 * and ForgetLevel are static and work on the current engine's library, to read level templates
 * early and release them later.
 */
using Mishap.Platform.Audio;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>
/// Loads resources by name from their folders. One that is missing or malformed is logged, and comes back as null.
/// </summary>
public sealed class ResourcesManager(ResourceLibrary library, Action<string> logError)
{
    public const string dataPath = "Config", regionPath = "Prefab_levels";

    private const string freeTexPath = "Tex", toolLineEffectPath = "Prefab/effectPrefab", musicPath = "Prefab/MusicPrefab",
        playerPath = "Player", itemPath = "Prebuilds", decreatorPath = "Decreator", effectPath = "Prefab/Effect",
        levelTexPath = "Prefab/Tail";

    private const string MissingTable = "加载资源没成功，请检查路径：", MissingResource = "资源加载错误：";

    /// <summary>
    /// Made on first use and kept in the engine's shared objects, so each run has its own, bound to
    /// that run's library and log.
    /// </summary>
    public static ResourcesManager Instance => Engine.Current.Shared.Find<ResourcesManager>()
        ?? Engine.Current.Shared.Set(new ResourcesManager(Engine.Current.Resources, Engine.Current.Log.Error));

    public string? GetDataAsset(string dataName) => LoadDataAsset(dataPath, dataName);

    public string? LoadDataAsset(string folder, string name)
    {
        // Only DataException is caught here; any other failure reaches the caller.
        try
        {
            return library.ReadText($"{folder}/{name}.xml");
        }
        catch (DataException)
        {
            logError($"{MissingTable}{folder}/{name}");
            return null;
        }
    }

    /// <summary>Has the template of a level number read ahead of its turn.</summary>
    public static void PrefetchLevel(int levelId)
    {
        // A level without a template number is passed over. Number 12 gives
        // "Prefab_levels/Level_12".
        if (GameData.Instance.LevelManager.TemplateNumber(levelId) is { } number)
            Engine.Current.Prefetch($"{regionPath}/Level_{number}");
    }

    /// <summary>Lets go of a level that has been left behind, so that memory does not grow with the levels played.</summary>
    public static void ForgetLevel(int levelId)
    {
        var resources = Engine.Current.Resources;
        // The path must be spelled as in PrefetchLevel and GetRegionPrefab, or the template would
        // stay loaded. Level ids of zero or below are ignored, so a caller may pass the level
        // before the first.
        if (resources.WorksAhead && levelId > 0 && GameData.Instance.LevelManager.TemplateNumber(levelId) is { } number)
            resources.Forget($"{regionPath}/Level_{number}");
    }

    public Template? GetRegionPrefab(string targetPath) => Load<Template>($"{regionPath}/{targetPath}");

    public Template? GetTEffectPrefab(string targetPath) => Load<Template>($"{toolLineEffectPath}/{targetPath}");

    public Template? GetPlayerPrefab(string targetPath) => Load<Template>($"{playerPath}/{targetPath}");

    public Template? GetItemPrefab(string targetPath) => Load<Template>($"{itemPath}/{targetPath}");

    public Template? GetDecreatorPrefab(string targetPath) => Load<Template>($"{decreatorPath}/{targetPath}");

    public Template? GetEffectPrefab(string targetPath) => Load<Template>($"{effectPath}/{targetPath}");

    public AudioClip? GetMusicPrefab(string targetPath) => Load<AudioClip>($"{musicPath}/{targetPath}");

    public Sprite? GetTex(string targetPath) => Load<Sprite>($"{levelTexPath}/{targetPath}");

    public IReadOnlyList<Sprite>? GetFreeTextures() => Load<Atlas>(freeTexPath)?.Sprites.ToList();

    /// <summary>
    /// The list is thrown away; the call is made for the load itself, which also logs a faulty
    /// atlas early.
    /// </summary>
    public void preLoadTexture() => GetFreeTextures();

    private T? Load<T>(string path) where T : class, IResource<T>
    {
        try
        {
            return library.Load<T>(path);
        }
        catch (DataException fault)
        {
            // A fault with a line number lies inside a document, so its message is added to help
            // find the spot; otherwise the path alone is logged.
            logError(fault.Line > 0 ? $"{MissingResource}{path} ({fault.Message})" : MissingResource + path);
            return null;
        }
    }
}
