using OrvelloApps.Carvale.Content;
using SkiaSharp;
using Clips = OrvelloApps.Carvale.Game.AICharacterController.Clips;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>
/// A picture of every creature of the edition: one of each species found under the loaded creature sets, copied
/// (bones, skinned mesh, material and clips) into a small world of its own, posed midway through a clip, lined up
/// at their real sizes on a plain ground under the game's sun and ambient light, each named beneath.
/// The game's world is only read.
/// </summary>
public static class CreatureSheet
{
    /// <summary>With no clip asked for, a creature stands in its locomotion with its idle grazing laid over it.</summary>
    static readonly string[] Idle = [Clips.Locomotion, Clips.Graze];
    const string SheetLayer = "Sheet";
    /// <summary>The bodies turn this far from side-on toward the camera, so faces and flanks both show.</summary>
    const float TurnToCamera = 30;
    /// <summary>Metres between neighbours, beyond their own widths.</summary>
    const float Gap = 0.8f;
    const float CameraPitch = 8;
    const float FieldOfView = 30;
    const float Fill = 0.92f;
    const float LabelSize = 18;
    const float LabelDrop = 26;

    /// <summary>One of each species: the first creature of each name below each creature set's root.</summary>
    public static List<SceneObject> Species(World world)
    {
        var found = new List<SceneObject>();
        foreach (var root in world.FindAllWithTag(SceneCatalogue.CreatureTag))
        {
            var set = root.Transform.Find(CreatureSetScene.SetName);
            if (set == null) continue;
            foreach (var creature in set.Children)
                if (found.TrueForAll(f => f.Name != creature.Object.Name) && Skin(creature.Object) != null && Player(creature.Object) != null)
                    found.Add(creature.Object);
        }
        return found;
    }

    /// <summary>
    /// Builds the sheet's world from the game's creatures and light, lets <paramref name="draw"/> draw and save it,
    /// then writes the names onto the saved picture.
    /// </summary>
    public static void Make(World game, string file, string? clip, IReadOnlyCollection<string>? only, Action<World> draw)
    {
        var creatures = Species(game);
        if (only != null)
        {
            if (only.FirstOrDefault(n => creatures.TrueForAll(c => c.Name != n)) is { } missing) throw new CommandException($"the edition has no {missing}");
            creatures = creatures.FindAll(c => only.Contains(c.Name));
        }
        if (creatures.Count == 0) throw new CommandException("the edition has no creatures to draw");
        var sheet = new World(1);
        sheet.Rendering.ScreenSize = game.Rendering.ScreenSize;
        var scene = sheet.Scenes.Create(SheetLayer);
        CopyLight(game, sheet, scene);
        var placed = LineUp(scene, creatures, clip);
        sheet.FlushBirths();
        foreach (var p in placed) Pose(p.Player, p.Clips);
        var camera = Frame(scene, placed);
        Ground(scene, placed, camera.FarClip);
        sheet.FlushBirths();
        sheet.Rendering.UpdateVisibility();
        draw(sheet);
        Label(file, camera, placed);
    }

    sealed record Placed(string Name, Transform Root, ClipPlayer Player, string[] Clips, float Left, float Right, float Height);

    /// <summary>Copies each creature in and stands it in the row, left to right, feet at height zero.</summary>
    static List<Placed> LineUp(Scene scene, List<SceneObject> creatures, string? clip)
    {
        var placed = new List<Placed>();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(-90 - TurnToCamera));
        var x = 0f;
        foreach (var creature in creatures)
        {
            var source = Player(creature)!;
            // A creature without a walk (a flyer, a swimmer) shows the first clip it has.
            string[] clips = clip != null ? [clip] : Idle.Any(source.HasClip) ? [.. Idle.Where(source.HasClip)] : [.. source.States.Take(1).Select(s => s.Name)];
            if (clips.Length == 0 || !source.HasClip(clips[0])) throw new CommandException($"{creature.Name} has no clip {clips.FirstOrDefault() ?? Idle[0]}");
            var copy = Copy(scene, creature.Transform, null);
            var player = copy.Object.AddComponent(new ClipPlayer());
            foreach (var state in source.States) player.AddClip(state.Clip, state.Name).Layer = state.Layer;
            SkinOnto(creature, copy);
            var size = Skin(creature)!.Mesh!.Bounds.Size;
            var width = MathF.Abs(size.Z * MathF.Cos(MathX.Rad(TurnToCamera))) + MathF.Abs(size.X * MathF.Sin(MathX.Rad(TurnToCamera)));
            copy.Rotation = turn;
            // A body hung below its working object (a swimmer's, whose agent carries it high on land) still stands on the ground.
            var lift = copy.Find(Content.Creatures.CreatureBuilder.BodyName)?.LocalPosition.Y ?? 0;
            copy.Position = new Vector3(x + width / 2, -lift, 0);
            placed.Add(new Placed(creature.Name, copy, player, clips, x, x + width, size.Y));
            x += width + Gap;
        }
        return placed;
    }

    /// <summary>The transform tree of the creature without its components.</summary>
    static Transform Copy(Scene scene, Transform source, Transform? parent)
    {
        var copy = new SceneObject(scene, source.Object.Name, parent).Transform;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        foreach (var child in source.Children) Copy(scene, child, copy);
        return copy;
    }

    /// <summary>The skinned mesh again, on the copied bones of the same names.</summary>
    static void SkinOnto(SceneObject creature, Transform copy)
    {
        var skin = Skin(creature)!;
        var renderer = new SkinnedMeshRenderer
        {
            Mesh = skin.Mesh,
            Bones = [.. skin.Bones.Select(b => copy.FindDeep(b.Object.Name) ?? throw new CommandException($"{creature.Name} lost bone {b.Object.Name}"))],
            SharedMaterials = [skin.AnimalMaterial()],
        };
        copy.FindDeep(skin.Object.Name)!.Object.AddComponent(renderer);
    }

    /// <summary>The body's own material, not the fade it may be showing while it comes into view.</summary>
    static Material AnimalMaterial(this SkinnedMeshRenderer skin) =>
        skin.Object.GetComponentInParent<Game.AICharacterController>()?.AnimalMaterial ?? skin.SharedMaterial!;

    /// <summary>Each clip on its own layer, at full weight, halfway through.</summary>
    static void Pose(ClipPlayer player, string[] clips)
    {
        foreach (var clip in clips)
        {
            player.Play(clip, PlayMode.StopSameLayer);
            player[clip].NormalizedTime = 0.5f;
        }
        player.Sample();
    }

    /// <summary>The game's sun and ambient light, without fog so the far end of the row is as clear as the near.</summary>
    static void CopyLight(World game, World sheet, Scene scene)
    {
        var from = game.Rendering.Settings;
        var to = sheet.Rendering.Settings;
        (to.AmbientSky, to.AmbientEquator, to.AmbientGround, to.AmbientLight) = (from.AmbientSky, from.AmbientEquator, from.AmbientGround, from.AmbientLight);
        (to.SkyZenith, to.SkyHorizon, to.SkyGround, to.FogColor) = (from.SkyZenith, from.SkyHorizon, from.SkyGround, from.FogColor);
        to.Fog = false;
        var sun = new SceneObject(scene, "Sun").AddComponent(new Light());
        if (game.Rendering.Sun is { } s)
        {
            (sun.Color, sun.Intensity, sun.Shadows, sun.ShadowStrength) = (s.Color, s.Intensity, s.Shadows, s.ShadowStrength);
            sun.Transform.Rotation = s.Transform.Rotation;
        }
        else sun.Transform.Rotation = Euler.ToQuaternion(40, 30, 0);
        to.Sun = sun;
    }

    /// <summary>A camera a little above the row, far enough back that the whole row fills the picture's width or height.</summary>
    static Camera Frame(Scene scene, List<Placed> placed)
    {
        var camera = new SceneObject(scene, "Camera").AddComponent(new Camera { FieldOfView = FieldOfView, Clear = CameraClear.Sky });
        var (w, h) = scene.World.Rendering.ScreenSize;
        var aspect = (float)w / h;
        var width = placed[^1].Right - placed[0].Left;
        var height = placed.Max(p => p.Height);
        var halfV = MathX.Rad(FieldOfView / 2);
        var distance = MathF.Max(width / 2 / (MathF.Tan(halfV) * aspect), height / MathF.Tan(halfV)) / Fill;
        var pitch = MathX.Rad(CameraPitch);
        var centre = new Vector3((placed[0].Left + placed[^1].Right) / 2, height * 0.45f, 0);
        camera.Transform.Rotation = Euler.ToQuaternion(CameraPitch, 0, 0);
        camera.Transform.Position = centre - new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch)) * distance;
        camera.NearClip = 0.1f;
        camera.FarClip = distance * 4;
        return camera;
    }

    /// <summary>A flat ground under the whole row out to the far clip, in the savanna's dry grass colour.</summary>
    static void Ground(Scene scene, List<Placed> placed, float half)
    {
        var centre = (placed[0].Left + placed[^1].Right) / 2;
        Vector3[] corners = [new(centre - half, 0, -half), new(centre - half, 0, half), new(centre + half, 0, half), new(centre + half, 0, -half)];
        var colour = new Vector4(0.42f, 0.40f, 0.16f, 1);
        var mesh = new Mesh
        {
            Name = "Sheet ground",
            Positions = corners,
            Normals = [.. corners.Select(_ => Vector3.UnitY)],
            Colors = [.. corners.Select(_ => colour)],
            Uvs = [.. corners.Select(_ => Vector2.Zero)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        mesh.Changed();
        new SceneObject(scene, "Ground").AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [new Material(Shader.LitFaceted, "Ground")] });
    }

    /// <summary>Writes each name under its creature's feet onto the saved picture.</summary>
    static void Label(string file, Camera camera, List<Placed> placed)
    {
        using var bitmap = SKBitmap.Decode(file) ?? throw new CommandException($"the sheet {file} was not written");
        using (var canvas = new SKCanvas(bitmap))
        {
            using var font = new SKFont(SKTypeface.Default, LabelSize);
            using var ink = new SKPaint { Color = new SKColor(40, 30, 20), IsAntialias = true };
            using var halo = new SKPaint { Color = new SKColor(245, 235, 210, 220), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            foreach (var p in placed)
            {
                var at = camera.WorldToScreenPoint(p.Root.Position);
                var y = bitmap.Height - at.Y + LabelDrop;
                canvas.DrawText(p.Name, at.X, y, SKTextAlign.Center, font, halo);
                canvas.DrawText(p.Name, at.X, y, SKTextAlign.Center, font, ink);
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    static SkinnedMeshRenderer? Skin(SceneObject creature) => creature.GetComponentInChildren<SkinnedMeshRenderer>(true);

    static ClipPlayer? Player(SceneObject creature) => creature.GetComponent<ClipPlayer>();
}
