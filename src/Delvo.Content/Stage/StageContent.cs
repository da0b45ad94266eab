using Delvo.Content.Sounds;
using Delvo.Content.Stage.Cameras;
using Delvo.Content.Stage.Fields;
using Delvo.Platform;

namespace Delvo.Content.Stage;

/// <summary>Registers the digging stage's templates, models, animators, particles and sounds by resource path; the diggers' own are <c>ModelContent</c>'s.</summary>
public static class StageContent
{
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var r = host.Resources;
        PlateContent.Register(r);
        InPlateContent.Register(r);
        TreasureContent.Register(r);
        FieldContent.Register(r);
        ShipContent.Register(r);
        WeatherContent.Register(r);
        CameraContent.Register(r);
        EffectContent.Register(r);
        SoundContent.Register(host);
    }
}
