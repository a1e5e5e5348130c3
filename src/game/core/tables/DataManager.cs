/*
 * Gives static access to one shared set of table managers, which GetOrMake supplies through the
 * engine's shared objects. Making it reads no table; each manager reads when first asked for an id
 * it lacks.
 */
using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>The run's three table managers, made on first use.</summary>
public sealed class DataManager
{
    private readonly LevelDataManager levels;
    private readonly HouseDataManager house;
    private readonly HangDataManager layers;

    public DataManager()
    {
        // One reader serves all three, so its record of tables already read spans them.
        var tables = new TableReader(ResourcesManager.Instance, Engine.Current.Log.Error);
        (levels, house, layers) = (new(tables), new(tables), new(tables));
    }

    public static LevelDataManager m_LevelDataManager => Current.levels;
    public static HouseDataManager m_HouseDataManager => Current.house;
    public static HangDataManager m_HangDataManager => Current.layers;

    private static DataManager Current => Engine.Current.Shared.GetOrMake<DataManager>();
}
