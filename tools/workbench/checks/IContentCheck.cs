namespace Mishap.Workbench.Checks;

/// <summary>One thing that must hold of some content files. To add one, list it in <see cref="ContentChecker"/>.</summary>
internal interface IContentCheck
{
    /// <param name="file">A path below the resource folder.</param>
    bool Covers(string file);

    /// <summary>Reports to the inspection; a content fault that it throws is reported too.</summary>
    void Inspect(string file, Inspection inspection);
}
