namespace OrvelloApps.Carvale.Content;

public sealed partial class IslandPoints
{
    /// <summary>
    /// Land places at least <paramref name="clearance"/> metres from every point of the common table, in the order of
    /// the candidate grid. The ranger and the creatures start and come back on the common points, so a structure
    /// raised on one of these never stands over them.
    /// </summary>
    public List<MapPoint> ClearOfCommon(float clearance)
    {
        var cell = clearance;
        var buckets = CommonTable.ToLookup(p => Cell(p.Position, cell));
        bool Clear(Vector3 p)
        {
            var (cx, cz) = Cell(p, cell);
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                    foreach (var common in buckets[(cx + dx, cz + dz)])
                        if (Vector2.Distance(Flat(common.Position), Flat(p)) < clearance) return false;
            return true;
        }
        return [.. land.Where(Clear).Select(p => new MapPoint(p, Yaw(p)))];
    }

    static (int, int) Cell(Vector3 p, float size) => ((int)MathF.Floor(p.X / size), (int)MathF.Floor(p.Z / size));
}
