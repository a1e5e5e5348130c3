using Mishap.Platform.Scene;

namespace Mishap.Platform.Outside;

/// <summary>Gives a run local stand-ins for all its outside services, and keeps their time.</summary>
public sealed class StandIns : Behaviour
{
    private const string Views = "stand_ins";

    private LocalAdService ads = null!;

    /// <summary>Afterwards the run's shared instances hold the services, and the two stand-ins that can be scripted.</summary>
    public static void Install(Engine engine, OutsideSettings settings)
    {
        var ads = engine.Shared.Set(new LocalAdService(settings, engine.Log.Info));
        var consent = engine.Shared.Set(new LocalConsentDialog());
        engine.Shared.Set(new Browser());
        var reports = new LocalReports(engine);
        engine.Shared.Set(new OutsideServices(settings, ads, consent, reports, reports, reports, reports, reports));
        engine.Scenes.Lasting.AddChild(nameof(StandIns)).Add(new StandIns { ads = ads });
        if (settings.Device != DeviceKind.Desktop || settings.ConsentApplies)
            engine.Resources.Load<Template>(Views).Instantiate(engine.Scenes.Lasting);
    }

    protected internal override void OnFrame() => ads.Advance(Engine.StepSeconds);
}
