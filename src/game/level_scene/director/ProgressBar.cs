/*
 * Draws a group's progress from the BigLevel it is handed and keeps no count of its own, so
 * callers must pass the current group or index. Open sets the marks and badges at once, while the
 * two flight coroutines each light a single mark when something lands. RewardRoute runs those
 * coroutines and gets control back through the soul flight's callback.
 */
namespace Mishap.Game.LevelScene;

/// <summary>The six nodes of a <see cref="BigLevel"/> with their reward badges, the ghost counter, and what flies into them.</summary>
public sealed class ProgressBar : Behaviour
{
    [SceneData] private SceneObject newUI_progress_trans = null!;

    /// <summary>A node's first child is its done mark; a reward's badge is the second, holding "to come" and "reached".</summary>
    [SceneData] private List<SceneObject> item_progress_lsit = [];

    /// <summary>A slot's first child is its filled mark.</summary>
    [SceneData] private List<SceneObject> ghost_list = [];

    /// <summary>Its first child is the trail that it draws on its way to the counter.</summary>
    [SceneData] private SceneObject flyGhostTrans = null!;

    /// <summary>
    /// Takes the present Y as the laid-out height and overwrites it, so a second call would fit a
    /// position that is already fitted.
    /// </summary>
    public void Fit(CameraFit fit) =>
        newUI_progress_trans.LocalPosition = new Vector3(0, fit.HeightOf(newUI_progress_trans.LocalPosition.Y), 1);

    public void Open(BigLevel group)
    {
        foreach (var (index, node) in item_progress_lsit.Index()) Mark(node).Active = index < group.Step;
        foreach (var (index, slot) in ghost_list.Index()) Mark(slot).Active = index < group.Ghosts;
        // The wheel's badge sits on the third node in the first group and on the second in later
        // ones, so the badge at the other place is hidden.
        Badge(group.IsFirst ? 2 : 3).Hide();
        ShowBadge(group.WheelStep, reached: group.Step >= group.WheelStep);
        ShowBadge(BigLevel.WeaponStep, reached: group.Step >= BigLevel.WeaponStep);

        newUI_progress_trans.Show();
        newUI_progress_trans.LocalScale = Vector3.Zero;
        newUI_progress_trans.ScaleTo(1, 0.3f);
    }

    public void Close() => newUI_progress_trans.ScaleTo(0, 0.2f);

    /// <summary>Ticks off the last reward that the group has come to.</summary>
    public void MarkReward(BigLevel group) =>
        ShowBadge(group.Step >= BigLevel.WeaponStep ? BigLevel.WeaponStep : group.WheelStep, reached: true);

    public IEnumerable<Wait> WaitPlayFlyGhostAni(Vector3 from, int slot)
    {
        var trail = flyGhostTrans.Children[0];
        flyGhostTrans.Position = from;
        flyGhostTrans.Hide();
        yield return Seconds(0.1f);

        trail.Hide();
        flyGhostTrans.LocalScale = Vector3.Zero;
        flyGhostTrans.Show();
        flyGhostTrans.ScaleTo(2, 0.3f);
        flyGhostTrans.MoveBy(new Vector3(0, -3, 0), 0.4f);
        yield return Seconds(0.9f);

        // The flight lasts 1.4 seconds, but the sound comes after 1.2 and the mark after 1.3, so
        // the ghost is hidden just before it would come to rest.
        trail.Show();
        flyGhostTrans.ScaleTo(1.2f, 1.4f);
        flyGhostTrans.MoveTo(ghost_list[slot].Position, 1.4f);
        yield return Seconds(1.2f);

        SoulCollection.SoundLanding();
        yield return Seconds(0.1f);

        Fill(ghost_list[slot]);
        flyGhostTrans.Hide();
    }

    /// <summary>
    /// Calls arrived only after 1.2 times flyTime: with 1 second, the sound comes at 0.7, the mark
    /// at 0.9 and the callback at 1.2. The node is a zero-based index.
    /// </summary>
    public IEnumerable<Wait> WaitPlayFlySoulAni(SceneObject soul, int node, float flyTime, Action arrived)
    {
        soul.MoveTo(item_progress_lsit[node].Position, flyTime);
        soul.ScaleTo(0.1f, flyTime);
        yield return Seconds(0.7f * flyTime);

        SoulCollection.SoundLanding();
        yield return Seconds(0.2f * flyTime);

        Fill(item_progress_lsit[node]);
        soul.Hide();
        yield return Seconds(0.3f * flyTime);

        arrived();
    }

    protected override void OnStart() => newUI_progress_trans.Hide();

    /// <summary>
    /// Nodes and slots are reached by index from the group's counters, so a shorter list would fail
    /// in the middle of a flight or when a badge is looked up.
    /// </summary>
    protected override IEnumerable<string> DataFaults()
    {
        if (item_progress_lsit.Count != BigLevel.Length) yield return $"item_progress_lsit needs {BigLevel.Length} nodes";
        if (ghost_list.Count != BigLevel.GhostsForBoxes) yield return $"ghost_list needs {BigLevel.GhostsForBoxes} slots";
    }

    private static SceneObject Mark(SceneObject holder) => holder.Children[0];

    private static void Fill(SceneObject holder)
    {
        var mark = Mark(holder);
        mark.Show();
        mark.LocalScale = new Vector3(1.5f);
        mark.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Steps count from 1 and nodes from 0, so the reward of step 5 hangs on the node at index 4.
    /// </summary>
    private SceneObject Badge(int step) => item_progress_lsit[step - 1].Children[1];

    private void ShowBadge(int step, bool reached)
    {
        var badge = Badge(step);
        badge.Show();
        badge.Children[0].Active = !reached;
        badge.Children[1].Active = reached;
    }
}
