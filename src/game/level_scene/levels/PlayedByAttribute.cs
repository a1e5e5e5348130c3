namespace Mishap.Game.LevelScene;

/// <summary>
/// Names the fields of the actors (<see cref="CollitionAndAni"/>) or tags (<see cref="QV_Tag"/>) that play a level's enum
/// of clips, where its name does not tell: an enum <c>Man</c> goes with <c>manTag</c> or <c>man_colliAndAni</c> unmarked.
/// <c>./workbench check</c> then finds each of its clips on their skeletons.
/// </summary>
[AttributeUsage(AttributeTargets.Enum, Inherited = false)]
public sealed class PlayedByAttribute(params string[] fields) : Attribute
{
    public IReadOnlyList<string> Fields { get; } = fields;
}
