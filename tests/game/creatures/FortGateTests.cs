/*
 * Tests the fort's gates with eight or fewer moving parts at a time: a ranger, a jeep and the
 * gates that SceneCharacters opens and closes by their distance. The nested Fort builds a scene in
 * which the gates stand in pairs, each pair forming one area, and then leaves the menu. Tests move
 * the ranger or jeep and count frames with FramesUntil until a gate's open flag changes, or to
 * show that it does not.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>The fort's gates: each looked at in turn every 40 frames, one gate of an area open, held open by the jeep, left alone in the menu.</summary>
public class FortGateTests
{
    sealed class Fort
    {
        public readonly World World = new(3);
        public readonly SceneCharacters Gates;
        public readonly GameControlScripts Hub;
        public readonly Transform Ranger, Jeep;

        public Fort()
        {
            var scene = World.Scenes.Create("Fort");
            Ranger = new SceneObject(scene, "Ranger").Transform;
            Jeep = new SceneObject(scene, "Jeep").Transform;
            // 500 m off, neither the ranger nor the jeep is within reach of a gate until a test
            // moves one there.
            Ranger.Position = Jeep.Position = new Vector3(0, 0, -500);
            var hub = new SceneObject(scene, "Hub") { Tag = GameControlScripts.HubTag };
            Hub = hub.AddComponent(new GameControlScripts { RangerTransform = Ranger });
            var holder = new SceneObject(scene, "Fort");
            Gates = holder.AddComponent(new SceneCharacters { JeepTransform = Jeep });
            for (var n = 0; n < SceneCharacters.Gates; n++)
            {
                var gate = new SceneObject($"Gate {n}", holder.Transform);
                // The two gates of an area stand 6 m apart, like a gatehouse's pen.
                gate.Transform.Position = new Vector3(n / 2 * 50 + n % 2 * 6, 0, 0);
                var clips = gate.AddComponent(new ClipPlayer());
                // Both clips turn the child named Leaf, which is added to the gate just below; the
                // name must match for the clip to find it.
                clips.AddClip(new ClipBuilder("Open", 1, WrapMode.Once).Rotate(0, "Leaf", Vector3.Zero).Rotate(1, "Leaf", new Vector3(0, 90, 0)).Build());
                clips.AddClip(new ClipBuilder("Close", 1, WrapMode.Once).Rotate(0, "Leaf", new Vector3(0, 90, 0)).Rotate(1, "Leaf", Vector3.Zero).Build());
                new SceneObject("Leaf", gate.Transform);
                (Gates.GatePoTransform[n], Gates.GateClosePoTransform[n]) = (gate.Transform, gate.Transform);
                (Gates.GateOpenDistance[n], Gates.GateCloseDistance[n]) = (4, 7);
                // Integer division pairs the gates: 2 and 3 share area 1 and stand at x 50 and 56,
                // while gate 4 begins area 2 at x 100.
                Gates.GateAreaNo[n] = n / 2;
                Gates.GateAnimation[n] = clips;
                Gates.GateAudio[n] = gate.AddComponent(new AudioSource());
                (Gates.GateNameOpen[n], Gates.GateNameClose[n]) = ("Open", "Close");
            }
            World.Step();
            Hub.InMenu = false;
        }

        /// <summary>
        /// Steps before it checks, so the smallest answer is 1. Running out of frames gives -1
        /// rather than a failure, which lets a test assert that something does not happen.
        /// </summary>
        public int FramesUntil(Func<bool> done, int limit)
        {
            for (var frame = 1; frame <= limit; frame++)
            {
                World.Step();
                if (done()) return frame;
            }
            return -1;
        }
    }

    [Fact]
    public void A_gate_opens_on_its_turn_within_40_frames_and_never_while_its_area_mate_stands_open()
    {
        var fort = new Fort();
        fort.Ranger.Position = fort.Gates.GatePoTransform[2].Position + new Vector3(0, 0, 2);
        var frames = fort.FramesUntil(() => fort.Gates.GateOpen[2], 60);
        Assert.InRange(frames, 1, 40);
        Assert.True(fort.Gates.GateAreaOpen[1]);

        // Its mate of area 1 does not open for the ranger while gate 2 stands open behind him, however long he waits.
        fort.Ranger.Position = fort.Gates.GatePoTransform[3].Position;
        // At gate 3 the ranger is 6 m from gate 2, inside its closing distance of 7, so gate 2
        // stays open and blocks its mate.
        Assert.Equal(-1, fort.FramesUntil(() => fort.Gates.GateOpen[3], 120));
        // A step on takes him beyond gate 2's closing distance: it shuts, and then gate 3 opens on a later turn.
        fort.Ranger.Position += new Vector3(3, 0, 0);
        // Now he is 9 m from gate 2, beyond 7, and 3 m from gate 3, within its opening distance of
        // 4. Closing and opening take separate turns, hence the longer limit.
        Assert.InRange(fort.FramesUntil(() => fort.Gates.GateOpen[3], 120), 1, 120);
        Assert.False(fort.Gates.GateOpen[2]);
    }

    [Fact]
    public void An_open_gate_stays_open_while_the_jeep_is_parked_by_it_and_every_gate_stays_as_it_is_in_the_menu()
    {
        var fort = new Fort();
        fort.Ranger.Position = fort.Gates.GatePoTransform[4].Position;
        fort.FramesUntil(() => fort.Gates.GateOpen[4], 60);
        // The jeep at 3 m is within the closing distance of 7, so it alone holds the gate once the
        // ranger has gone.
        fort.Jeep.Position = fort.Gates.GateClosePoTransform[4].Position + new Vector3(3, 0, 0);
        fort.Ranger.Position = new Vector3(0, 0, -500);
        Assert.Equal(-1, fort.FramesUntil(() => !fort.Gates.GateOpen[4], 120));

        fort.Hub.InMenu = true;
        fort.Jeep.Position = new Vector3(0, 0, -500);
        fort.Ranger.Position = fort.Gates.GatePoTransform[6].Position;
        // The condition is never true, so this simply runs 120 frames, three full rounds of turns.
        // Outside the menu gate 4 would shut and gate 6 open in that time, as the last assertion
        // shows.
        fort.FramesUntil(() => false, 120);
        Assert.True(fort.Gates.GateOpen[4]);
        Assert.False(fort.Gates.GateOpen[6]);

        fort.Hub.InMenu = false;
        Assert.InRange(fort.FramesUntil(() => !fort.Gates.GateOpen[4] && fort.Gates.GateOpen[6], 120), 1, 120);
    }
}
