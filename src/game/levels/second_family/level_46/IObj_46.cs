using Mishap.Game.LevelScene;
using Mishap.Platform.Physics;

namespace Mishap.Game.Levels;

/// <summary>A thing in the radish field that can be dragged or dropped on.</summary>
public interface IObj_46
{
    FieldThing Id { get; }

    /// <summary>For a root, a <see cref="RootState"/>; for a mouse, 1 once it is gone.</summary>
    int State { get; set; }

    bool HaveMouse { get; set; }

    /// <summary>The spot that a mouse lives in.</summary>
    IObj_46? MousePos { get; set; }

    BoxCollider SelfCollider { get; }

    QV_Tag? QvTag { get; }

    /// <summary>The last thing that this one touched, even if they have parted since.</summary>
    IObj_46? TriggerObj { get; }

    SceneObject Obj { get; }

    /// <summary>The segment that it belongs to. The farmer has none.</summary>
    FieldSegment ObjParent { get; }

    /// <summary>Its id, then the id and state of what it last touched, as in "4_1_0"; empty if it has touched nothing.</summary>
    string GetTriggerStr();
}
