/*
 * Turns contacts into the trigger text by which the level chooses what a drop does. Each contact
 * overwrites TriggerObj, and GetTriggerStr combines it with both ids and the touched thing's
 * current State.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Physics;

namespace Mishap.Game.Levels;

/// <summary>Gives a thing in the radish field its kind and state, and remembers what it last touched.</summary>
public sealed class QV_Trigger_46 : Behaviour, IObj_46
{
    [SceneData] private FieldThing mId;
    [SceneData] private int mState;

    public FieldThing Id => mId;

    public int State { get; set; }

    public bool HaveMouse { get; set; }

    public IObj_46? MousePos { get; set; }

    public BoxCollider SelfCollider => Object.Require<BoxCollider>();

    public QV_Tag? QvTag => Object.Get<QV_Tag>();

    public IObj_46? TriggerObj { get; private set; }

    public SceneObject Obj => Object;

    public FieldSegment ObjParent => Object.Parent!.Require<FieldSegment>();

    /// <summary>
    /// State is read at the time of the call, so a root touched earlier reports what it is now. A
    /// destroyed thing counts as no touch.
    /// </summary>
    public string GetTriggerStr() =>
        TriggerObj is { Obj.IsDestroyed: false } touched ? $"{(int)Id}_{(int)touched.Id}_{touched.State}" : "";

    protected override void OnStart()
    {
        State = mState;
        // Each burrow starts out occupied, matching the home given to the mouse below.
        HaveMouse = Id == FieldThing.Burrow;
        if (Id == FieldThing.Mouse) MousePos = ObjParent.burrow;
    }

    protected override void OnContact(SceneObject other) => OnContactStay(other);

    protected override void OnContactStay(SceneObject other) => TriggerObj = other.Get<IObj_46>();
}
