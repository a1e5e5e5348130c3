using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Game.LevelScene;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.LevelScene;

/// <summary>A visit to the level scene in which every position of the play order holds the same template.</summary>
public sealed class Visit
{
    public const int Positions = 12;

    public Visit(
        PushoverLevels levels, string profile, int levelId, int template = PushoverLevels.OneSoul, Action<GameData>? prepare = null)
        : this(levels, Profile.Load(profile), levelId, template, prepare) { }

    /// <param name="prepare">Sets up the saved state before the scene loads.</param>
    public Visit(
        PushoverLevels levels, Profile profile, int levelId, int template = PushoverLevels.OneSoul, Action<GameData>? prepare = null)
    {
        Session = new Session(new Launch(profile)
        {
            Scene = SceneNames.GameScene,
            Resources = levels.Resources,
            ExtraScripts = [typeof(Pushover).Assembly],
        });
        Data.LevelManager.m_LevelIDDic.Clear();
        for (int position = 1; position <= Positions; position++)
            Data.LevelManager.m_LevelIDDic[position] = new LevelData(position, $"{template}");
        Data.LevelManager.m_LevelDataDic[template] = new LevelData(template, "Pushover");
        Data.LevelID = levelId;
        prepare?.Invoke(Data);
        Session.Step();
    }

    public Session Session { get; }
    public Engine Engine => Session.Engine;
    public GameData Data => Engine.Shared.Get<GameData>();
    public AllController Director => Engine.Shared.Get<AllController>();
    public Pushover Level => (Pushover)Director.CurrentLevel!;

    public SceneObject Find(string path) => Engine.Root.Find(path) ?? throw new InvalidOperationException($"no object {path}");

    public string TextOf(string path) => Find(path).Require<Label>().Text;

    /// <summary>Those of the named objects that are shown at some size.</summary>
    public string[] Seen(params string[] paths) => [.. paths.Where(path => Find(path) is { IsShown: true, Scale.X: > 0 })];

    public void Win() => Session.Play("drag ball victim", "until soul");

    /// <summary>Steps until a condition holds, and gives the seconds that it took.</summary>
    public double TimeUntil(Func<bool> condition)
    {
        double began = Engine.Time;
        Assert.True(Session.WaitFor(condition, 30));
        return Engine.Time - began;
    }
}
