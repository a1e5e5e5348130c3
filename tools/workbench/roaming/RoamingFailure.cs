namespace Mishap.Workbench.Roaming;

/// <summary>What went wrong in random play, with the flags of <c>play</c> and the script that bring it about again.</summary>
public sealed record RoamingFailure(string Problem, string Flags, string Script)
{
    public override string ToString() => $"{Problem}\n./workbench play {Flags} --script - <<'END'\n{Script}\nEND";
}
