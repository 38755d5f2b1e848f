/*
 * Checks small components that share little beyond their surroundings: one-shot sounds, animation
 * messages, scroll arrows, a mesh drawn in the interface, regrouped children, a scratch picture
 * and checkpoint walking. Make attaches a component and flushes births so that it has started when
 * the test gets it back, and Run steps the world for work done per frame. Whatever a component
 * reads at start-up must therefore be set before Make is called.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.UI;

public sealed class SmallComponentTests
{
    readonly World world = new(1);
    readonly Scene scene;

    public SmallComponentTests() => scene = world.Scenes.Create("Screens");

    T Make<T>(T component, string name = "Holder") where T : Component
    {
        var made = new SceneObject(scene, name).AddComponent(component);
        world.FlushBirths();
        return made;
    }

    /// <summary>
    /// The length comes from the sample count alone; the samples are zeros, so the clip is silent
    /// but still takes its time to play.
    /// </summary>
    static AudioClip Clip(float seconds) => new("Clip", new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    void Run(int frames)
    {
        for (var i = 0; i < frames; i++) world.Step();
    }

    [Fact]
    public void The_first_five_booms_are_silent_and_disabling_stops_only_the_sounds_still_playing()
    {
        var sounds = Make(new AudioOneShot { Boom = Clip(2), Swipe = Clip(0.05f), Tap = Clip(2) });
        // These five raise WaitCount and create no source; the sixth boom is the first to be
        // heard.
        for (var i = 0; i < 5; i++) sounds.PlayBoomSound();
        Assert.Empty(sounds.CacheSources);
        Assert.Equal(5, sounds.WaitCount);
        sounds.PlayBoomSound();
        sounds.PlaySwipeSound();
        Assert.Equal(2, sounds.CacheSources.Count);
        Assert.Equal("One shot audio", sounds.CacheSources[0].Object.Name);
        Run(10);
        // The swipe has ended and its object is gone; the next sound drops it from the list.
        sounds.PlayTapSound();
        // Still 2 and not 3: the boom and the tap remain, and the ended swipe has been taken out.
        Assert.Equal(2, sounds.CacheSources.Count);
        Assert.All(sounds.CacheSources, s => Assert.True(s.IsPlaying));
        // A copy, so the sources can still be checked whatever disabling does to the component's
        // own list.
        var playing = sounds.CacheSources.ToList();
        sounds.IsEnabled = false;
        Assert.All(playing, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void Hiding_the_menu_while_its_sounds_play_leaves_none_of_their_objects_behind()
    {
        var sounds = Make(new AudioOneShot { Boom = Clip(2), Swipe = Clip(0.5f), Tap = Clip(1) });
        sounds.PlaySwipeSound();
        sounds.PlayTapSound();
        sounds.Object.SetActive(false);
        Run(90);
        // The sounds sit on objects of their own, so the search goes through the whole world and
        // not just below the hidden holder.
        Assert.DoesNotContain(world.Objects, o => o.Name == "One shot audio");
    }

    [Fact]
    public void An_animation_end_whose_clip_is_missing_sends_its_message_from_the_first_frame()
    {
        var receiver = Make(new Receiver(), "Receiver");
        var animation = Make(new ClipPlayer());
        // The receiving method is found by name on the Function object; nameof keeps the text in
        // step if Ended is renamed.
        Make(new AnimationEnded { OurAnimation = animation, AnimationName = "NoSuchClip", Function = receiver.Object, FunctionName = nameof(Receiver.Ended) });
        Run(3);
        // One call per frame: with no clip to wait for, the message goes out in the first frame
        // and again in the two after it.
        Assert.Equal(3, receiver.Calls);
    }

    sealed class Receiver : Component
    {
        public int Calls;
        public void Ended() => Calls++;
    }

    /// <summary>
    /// Content moves to negative x as it scrolls. The left arrow is there at -50 and the right one
    /// still at -6330, but one unit further it is gone.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(-50, true, true)]
    [InlineData(-6330, true, true)]
    [InlineData(-6331, true, false)]
    public void Content_arrows_show_at_their_bounds_inclusive(float x, bool left, bool right)
    {
        var menu = new SceneObject(scene, "Menu").AddComponent(new MenuMainLoop());
        // Disabled before Make flushes births, as this bare menu is there just to have its edition
        // flags read.
        menu.IsEnabled = false;
        menu.PerskGame = true;
        var content = UiTransform.Of(new SceneObject(scene, "Content"));
        var leftArrow = new SceneObject(scene, "Left");
        var rightArrow = new SceneObject(scene, "Right");
        var arrows = Make(new ContentArrows { IsItemView = true, LeftArrowObj = leftArrow, RightArrowObj = rightArrow, ItemViewRectTrans = content, MenuMainLoop = menu });
        Assert.Equal(-6330, arrows.MaxAmount);
        content.AnchoredPosition = new(x, 0);
        Run(1);
        Assert.Equal((left, right), (leftArrow.ActiveSelf, rightArrow.ActiveSelf));
    }

    [Fact]
    public void The_apple_screens_see_further_and_the_television_boxes_less()
    {
        float MaxFor(Action<MenuMainLoop> platform)
        {
            var menu = new SceneObject(scene, "Menu").AddComponent(new MenuMainLoop());
            menu.IsEnabled = false;
            menu.SevrinGame = true;
            // The platform flag has to be set before Make, because MaxAmount is read straight
            // after start-up.
            platform(menu);
            return Make(new ContentArrows { IsItemView = true, LeftArrowObj = new(scene, "L"), RightArrowObj = new(scene, "R"), ItemViewRectTrans = UiTransform.Of(new SceneObject(scene, "C")), MenuMainLoop = menu }).MaxAmount;
        }
        Assert.Equal(-11805, MaxFor(_ => { }));
        // Both variants stop scrolling sooner: the bound lies 427 nearer to zero here and 1010
        // nearer in the next check.
        Assert.Equal(-11805 + 427, MaxFor(m => m.IpadVersion = true));
        Assert.Equal(-10795, MaxFor(m => m.IOSTVVersion = true));
    }

    [Fact]
    public void A_mesh_in_the_interface_is_drawn_facing_faces_only_farthest_first_in_its_materials_colour()
    {
        // The screen size is fixed before the canvas is built and laid out, since the expected
        // points are in screen pixels.
        world.Input.Devices.Screen.Set(1280, 720);
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var holder = UiFactory.Element(canvas.Transform, "Model");
        UiTransform.Of(holder).Size = new(200, 200);
        holder.AddComponent<CanvasRenderer>();
        // Two facing triangles, the far one listed first, and one turned away from the viewer.
        var mesh = new Mesh
        {
            Positions = [new(0, 0, -1), new(0, 10, -1), new(10, 0, -1), new(20, 0, 5), new(20, 10, 5), new(30, 0, 5), new(0, 0, 0), new(10, 0, 0), new(0, 10, 0)],
            Indices = [3, 4, 5, 0, 1, 2, 6, 7, 8],
        };
        var red = new Material(Shader.Unlit, "Red") { Color = new(1, 0, 0, 1) };
        holder.AddComponent(new UI3DMesh { TheMesh = mesh, Materials = [red] });
        world.FlushBirths();
        // The draw list is built from laid-out rectangles, so the layout has to come first.
        world.UI.LayOut();
        var list = new DrawList();
        world.UI.BuildDrawList(list);

        var drawn = Assert.Single(list.Items, i => i.Kind == DrawKind.Triangles).Vertices.ToArray();
        Assert.Equal(6, drawn.Length);
        var centre = UiTransform.Of(holder).ScreenRect.Center;
        // Farthest first, and y points down on the screen.
        Assert.Equal(centre + new Vector2(20, 0), drawn[0].Position);
        Assert.Equal(centre, drawn[3].Position);
        // The mesh corner (0, 10) lands 10 pixels above the centre, because its y is turned over.
        Assert.Equal(centre + new Vector2(0, -10), drawn[4].Position);
        // Red may be dimmed by shading, so it has just a lower limit, while green and blue must be
        // exactly 0.
        Assert.All(drawn, v => Assert.True(v.Color.X > 0.5f && v.Color.Y == 0 && v.Color.Z == 0, $"colour {v.Color}"));
    }

    [Fact]
    public void A_grouping_object_hands_its_children_to_its_parent_and_goes()
    {
        var top = new SceneObject(scene, "Top");
        var group = new SceneObject("Group", top.Transform);
        var a = new SceneObject("A", group.Transform);
        var b = new SceneObject("B", group.Transform);
        group.AddComponent<DetachChildrenAndDestroy>();
        world.FlushBirths();
        Run(1);
        Assert.True(group.IsDestroyed);
        // The children keep their order, and the group itself is no longer in the list.
        Assert.Equal([a.Transform, b.Transform], top.Transform.Children);
    }

    [Fact]
    public void Scratching_clears_the_pixel_under_the_pointer()
    {
        var picture = new Sprite("Scratch", 8, 8);
        Array.Fill(picture.Pixels, Sprite.Pack(Vector4.One));
        Make(new ScracthPicture { deform = picture });
        // The position is cut down to whole pixels: (3.7, 5.2) clears (3, 5). Rounding would hit
        // (4, 5), which is why that neighbour is checked too.
        world.Input.Devices.MousePosition = new(3.7f, 5.2f);
        var version = picture.Version;
        Run(1);
        Assert.Equal(Vector4.Zero, picture.GetPixel(3, 5));
        Assert.Equal(Vector4.One, picture.GetPixel(4, 5));
        // The version has to rise with the pixels, so that a changed picture can be told from an
        // unchanged one.
        Assert.True(picture.Version > version);
    }

    [Fact]
    public void Each_release_of_up_leads_to_the_next_checkpoint_and_the_last_one_repeats()
    {
        var points = Enumerable.Range(0, 3).Select(i => new SceneObject(scene, $"Point {i}").Transform).ToArray();
        for (var i = 0; i < points.Length; i++) points[i].Position = new(i * 10, 0, 0);
        var walker = new SceneObject(scene, "Walker");
        var agent = walker.AddComponent(new NavAgent());
        // CheckPointsMax is the last index and not the count, so three points give 2.
        var follow = Make(new OrvelloSkelvoFollow { CheckPoints = points, CheckPointsMax = 2, PlayerTransform = walker.Transform, PlayerNavMeshAgent = agent });
        Assert.Equal(1, follow.CheckPointsNo);
        void ReleaseUp()
        {
            // The key is held for one step and let go in the next, since it is the release that
            // counts.
            world.Input.Devices.SetKey(Key.UpArrow, true);
            world.Step();
            world.Input.Devices.SetKey(Key.UpArrow, false);
            world.Step();
        }
        ReleaseUp();
        Assert.Equal(2, follow.CheckPointsNo);
        Assert.True(follow.isMoving);
        // The walker is put on the checkpoint by hand, so the test of arrival does not depend on
        // path finding.
        walker.Transform.Position = points[2].Position;
        world.Step();
        Assert.False(follow.isMoving);
        ReleaseUp();
        // The number stops at the maximum instead of running past the array, and the destination
        // is the last point once more.
        Assert.Equal(2, follow.CheckPointsNo);
        Assert.Equal(points[2].Position, follow.NavDestination);
    }
}
