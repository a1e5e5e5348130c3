using Mishap.Platform.Storage;
using Mishap.Platform.Tweening;
using Mishap.Platform.Ui;

namespace Mishap.Game.Core;

/// <summary>
/// Tells the player, once each and over whatever scene is up, what befell the save: that progress is not being kept, or
/// what was kept of a damaged save. Play goes on underneath; a tap puts the card away early.
/// </summary>
public sealed class SaveNoticeBanner : Service<SaveNoticeBanner>
{
    private const float SlideTime = 0.45f, ReadingTime = 9;

    /// <summary>The card, which rests at its place in the scene and waits above the screen.</summary>
    [SceneData] private SceneObject card = null!;
    [SceneData] private Label title = null!, body = null!;

    private readonly HashSet<SaveNoticeKind> told = [];
    private readonly Queue<SaveNotice> waiting = [];
    private Vector3 restingPlace;
    private bool isShowing;

    /// <summary>The words of a notice, in the build's language.</summary>
    public static (string Title, string Body) Words(SaveNotice notice, bool chinese)
    {
        string aside = notice.Aside is { } path
            ? chinese ? $"损坏的文件另存为 {path}。" : $"The damaged file is kept as {path}."
            : chinese ? "损坏的文件无法另存。" : "The damaged file could not be kept.";
        return (notice.Kind, chinese) switch
        {
            (SaveNoticeKind.NotKept, false) => ("PROGRESS NOT SAVED",
                $"{notice.Folder} cannot be written to, so nothing won from now on will be there next time. Play on!"),
            (SaveNoticeKind.NotKept, true) => ("进度无法保存", $"无法写入 {notice.Folder}，从现在起的进度下次都不会保留。继续玩吧！"),
            (SaveNoticeKind.Restored, false) => ("SAVE REPAIRED",
                $"The save was damaged. Its last good copy is used: your progress is as it was last saved. {aside}"),
            (SaveNoticeKind.Restored, true) => ("存档已修复", $"存档损坏了，已改用最后一份完好的备份，进度与上次保存时相同。{aside}"),
            (SaveNoticeKind.PartlyRestored, false) => ("SAVE REPAIRED",
                $"The save was damaged. What could be read of it is kept; the rest starts afresh. {aside}"),
            (SaveNoticeKind.PartlyRestored, true) => ("存档已修复", $"存档损坏了，能读出的部分已保留，其余从头开始。{aside}"),
            (_, false) => ("SAVE LOST", $"The save could not be read at all, so the game starts again from level 1. {aside}"),
            (_, true) => ("存档丢失", $"存档完全无法读取，游戏将从第 1 关重新开始。{aside}"),
        };
    }

    /// <summary>Bound to the card.</summary>
    public void Dismiss()
    {
        if (!isShowing) return;
        StopAll();
        Run(WaitSlideAway());
    }

    protected override void OnStart()
    {
        restingPlace = card.LocalPosition;
        card.LocalPosition = AboveScreen;
        card.Hide();
    }

    protected override void OnFrame()
    {
        while (Engine.Store.TryTakeNotice(out var notice))
        {
            // Every failed write after a good one says the same again; the player has heard it.
            if (told.Add(notice.Kind == SaveNoticeKind.NotKept ? SaveNoticeKind.NotKept : SaveNoticeKind.Restored))
                waiting.Enqueue(notice);
        }
        if (!isShowing && waiting.TryDequeue(out var next)) Run(WaitTell(next));
    }

    private Vector3 AboveScreen => restingPlace + new Vector3(0, 700, 0);

    private IEnumerable<Wait> WaitTell(SaveNotice notice)
    {
        isShowing = true;
        (title.Text, body.Text) = Words(notice, Engine.Language == Language.Chinese);
        Engine.Log.Info($"Told the player: {title.Text}");
        card.Show();
        card.LocalMoveTo(restingPlace, SlideTime).Eased(Ease.OutBack).Unscaled();
        yield return Seconds(SlideTime + ReadingTime);

        foreach (var wait in WaitSlideAway()) yield return wait;
    }

    private IEnumerable<Wait> WaitSlideAway()
    {
        card.KillTweens();
        card.LocalMoveTo(AboveScreen, SlideTime).Eased(Ease.InBack).Unscaled();
        yield return Seconds(SlideTime);

        card.Hide();
        isShowing = false;
    }
}
