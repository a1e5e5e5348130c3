namespace Mishap.Platform.Resources;

/// <summary>Something that content can name or describe, and so can be the type of a scene-data field.</summary>
public interface IResource<TSelf> where TSelf : IResource<TSelf>
{
    /// <exception cref="DataException">The node names nothing, or what it names is malformed.</exception>
    static abstract TSelf Read(DataNode node, ResourceLibrary resources);
}
