namespace OrvelloApps.Carvale.Game;

/// <summary>The radar: a view straight down on the radar's map tiles and markers, following the ranger.</summary>
public sealed partial class MainLoop
{
    public Transform? RadarTransform;
    public Transform? RadarLookAtTransform;
    public Transform? RadarNorthTrans;
    public Transform? NorthTrans;
    public SceneObject? RadarObj;
    /// <summary>Metres the radar's view stands above what it follows.</summary>
    const float RadarHeight = 40;

    /// <summary>The radar's view hangs over the ranger and turns with the camera; its needle points north.</summary>
    protected override void LateFrame()
    {
        if (InMenu || RadarTransform == null) return;
        if (Character != null) RadarTransform.Position = Character.Position;
        RadarTransform.Position -= RadarTransform.Up * RadarHeight;
        var yaw = RadarLookAtTransform?.EulerAngles.Y ?? 0;
        RadarTransform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(yaw));
        if (RadarNorthTrans != null && NorthTrans != null)
        {
            var to = NorthTrans.Position - RadarNorthTrans.Position;
            if (to.LengthSquared() > 0) RadarNorthTrans.Rotation = MathX.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        }
    }

    /// <summary>The radar's map tiles, laid flat below the world: the island's picture and the sea round it.</summary>
    public Transform[] RadarMapTransform = [];

    /// <summary>Where the Tarvo map's five tiles lie, and their scales: its picture in the middle, then south, west, east and north of it.</summary>
    public static readonly (Vector3 Position, Vector3 Scale)[] TarvoRadarTiles =
    [
        (new(156.5844f, -300, -51.85475f), new(90.67646f, 0, 90)),
        (new(156.5783f, -300, -523.5039f), new(133.3477f, 0, 40.90676f)),
        (new(-391.6429f, -300, -51.86177f), new(23.49808f, 0, 92.72198f)),
        (new(712.3717f, -300, -51.86177f), new(22.06145f, 0, 92.72198f)),
        (new(156.5912f, -300, 425.2344f), new(92.72198f, 0, 40.90676f)),
    ];

    void LayOutTarvoRadar()
    {
        for (var i = 0; i < Math.Min(RadarMapTransform.Length, TarvoRadarTiles.Length); i++)
        {
            RadarMapTransform[i].Position = TarvoRadarTiles[i].Position;
            RadarMapTransform[i].LocalScale = TarvoRadarTiles[i].Scale;
        }
    }
}
