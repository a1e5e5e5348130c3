using Mishap.Platform.Routines;
using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>Writes lines that are easy to spot, to show that the log and routines work. No shipped scene has one.</summary>
public sealed class TestABC : Behaviour
{
    public void ABC() => Engine.Log.Info("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA");

    public IEnumerable<Wait> StartInvokeIE()
    {
        Engine.Log.Info("11111111111111111111111111111");
        yield return NextFrame;
        Engine.Log.Info("2222222222222222222222222");
    }

    protected override void OnStart() => Engine.Log.Info("aaaaaaaaaaaaaaaaa");
}
