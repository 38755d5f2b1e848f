/*
 * Prepares a crawling creature and places it in a set. Preparing wraps the row in a parts object
 * whose field initialiser makes the skinned model, so that work is done before Build runs. Build
 * then assembles body, agent, clips and destination under the set and hands them to the
 * controller.
 */
using OrvelloApps.Carvale.Content.Clips;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The python: it starts on one spawn point of the common table and crawls to another, slowly; owned from the start,
/// since it never asks the shop.
/// </summary>
public sealed record PythonRow(Species Species, int ShopNo, int StartPoint, int EndPoint, float Speed = 0.45f) : IOtherRow
{
    public IPreparedRow Prepare(int seed) => new PythonParts(this);
}

sealed class PythonParts(PythonRow row) : IPreparedRow
{
    readonly SkinnedModel model = row.Species.Build();

    public int Build(Transform set, int firstUniqueNo)
    {
        var species = row.Species;
        var common = IslandWiring.Table(set.Object.World, IslandScene.CommonTableName);
        var code = new SceneObject(species.Name, set);
        var body = new SceneObject(CreatureBuilder.BodyName, code.Transform);
        var bones = CreatureBuilder.Bones(body.Transform, model.Rig);
        var renderer = new SceneObject(CreatureBuilder.MeshName, body.Transform).AddComponent(new SkinnedMeshRenderer { Mesh = model.Mesh, Bones = bones });
        renderer.SharedMaterial = new Material(Shader.LitFaceted, species.Name);
        var agent = code.AddComponent(new NavAgent { Speed = row.Speed, AngularSpeed = 40, Radius = 0.4f, Height = 0.4f, Acceleration = 1 });
        var clips = code.AddComponent(new ClipPlayer { AlwaysAnimate = false, Visibility = renderer });
        foreach (var clip in WaterClips.Serpent(model.Rig, species.BodyLength)) clips.AddClip(clip);
        clips.Play(WaterClips.Slither);
        var destination = new SceneObject(species.Name + " destination", set).Transform;
        // Both indices must lie inside the table, so points 3 and 7 need at least 8 entries. With
        // a shorter table neither object is moved, and both keep the position they were created
        // with.
        if (common.Length > Math.Max(row.StartPoint, row.EndPoint))
        {
            code.Transform.Position = common[row.StartPoint].Position;
            destination.Position = common[row.EndPoint].Position;
        }
        code.AddComponent(new AIPythonCharacterController { AnimalNavMeshAgent = agent, SnakeDestination = destination, AnimalShopNo = row.ShopNo });
        // No unique number is used up here, so the caller gets its own back unchanged.
        return firstUniqueNo;
    }
}
