/*
 * Blends the mixer's clip states into one value per bone and kind, or per named property, and
 * writes the results out. Adding a clip or a mixing path only unbinds that state; the next pose
 * binds it, mapping its tracks to indices in a shared channel array. A pose then runs the blend
 * layers, the rest fill, the additive states and the writing, in that order, as each step builds
 * on what the channels hold. Stamps tell which channels already belong to the current pose or
 * layer.
 */
namespace OrvelloApps.Carvale.Engine;

sealed partial class ClipMixer
{
    /// <summary>One animated value: a bone's rotation, position or scale, or a named property, and its blend this frame.</summary>
    struct Channel
    {
        public Transform? Bone;
        public string Property;
        public TrackKind Kind;
        /// <summary>The value found when the channel was first bound; what is left of the weight goes to it.</summary>
        public Vector4 Rest;
        public Vector4 Sum;
        public Vector4 Value;
        /// <summary>Weight not yet taken by higher layers.</summary>
        public float Remaining;
        /// <summary>
        /// Combined weight the current layer's states ask for; valid only while LayerStamp equals
        /// the mixer's layerStamp.
        /// </summary>
        public float LayerWeight;
        public int PoseStamp;
        public int LayerStamp;
    }

    readonly record struct PropertySetter(Action<float> Set, float Rest);

    readonly Dictionary<(Transform, TrackKind), int> boneChannels = [];
    readonly Dictionary<string, int> propertyChannels = [];
    readonly Dictionary<string, PropertySetter> properties = [];
    Channel[] channels = new Channel[16];
    int channelCount;
    int[] touched = new int[16];
    int touchedCount;
    int poseStamp;
    int layerStamp;
    bool unbound;

    /// <summary>Hands the values of tracks named <paramref name="name"/> to <paramref name="set"/>; what no state covers rests at <paramref name="rest"/>.</summary>
    public void BindProperty(string name, Action<float> set, float rest)
    {
        properties[name] = new PropertySetter(set, rest);
        // A channel already bound holds its own copy of the rest, so it is updated here; one bound
        // later takes it from properties.
        if (propertyChannels.TryGetValue(name, out var ch)) channels[ch].Rest = new Vector4(rest, 0, 0, 0);
        poseChanged = true;
    }

    public void AddMixing(ClipState state, Transform bone, bool recursive)
    {
        // Kept as a path so CopyFor can find the same bone under the copy. The owner's own
        // transform gives an empty path, which Bones.Find answers with the root.
        var path = PathBelowOwner(bone);
        if (path == null)
        {
            owner.World.Faults.Report($"mixing transform {bone.Name} of {state.Name} is not below {owner.Object.Name}");
            return;
        }
        AddMixing(state, path, recursive);
    }

    public void AddMixing(ClipState state, string path, bool recursive)
    {
        state.Mixing.Add((path, recursive));
        Unbind(state);
    }

    void Unbind(ClipState state)
    {
        // Only the track mapping goes. Channels and their rests stay, so binding again does not
        // take an animated pose for the rest.
        state.Channels = null;
        unbound = true;
        poseChanged = true;
    }

    /// <summary>
    /// Binds every state at once, at the first pose after clips were added, so each channel's rest is the pose the
    /// bones had before any clip or solver moved them, whichever clip plays first.
    /// </summary>
    void BindAll()
    {
        unbound = false;
        foreach (var s in states)
            if (s.Channels == null) Bind(s);
    }

    string? PathBelowOwner(Transform bone)
    {
        var root = owner.Transform;
        var parts = new List<string>();
        for (var t = bone; t != root; t = t.Parent)
        {
            if (t == null) return null;
            parts.Add(t.Name);
        }
        parts.Reverse();
        return string.Join('/', parts);
    }

    void Bind(ClipState state)
    {
        var root = owner.Transform;
        var mixing = new List<(Transform Bone, bool Recursive)>();
        foreach (var (path, recursive) in state.Mixing)
            if (Bones.Find(root, path) is { } bone) mixing.Add((bone, recursive));
        var tracks = state.Clip.Tracks;
        var channelOf = new int[tracks.Count];
        var included = new bool[tracks.Count];
        for (var k = 0; k < tracks.Count; k++)
        {
            var track = tracks[k];
            // Mixing limits bones only; property tracks take part whatever the mixing paths are.
            if (track.Kind == TrackKind.Property)
            {
                channelOf[k] = PropertyChannel(track.Target);
                included[k] = true;
                continue;
            }
            var bone = Bones.Find(root, track.Target);
            // A bone the body lacks (a species without a tail) is skipped: one body plan's clips serve them all.
            channelOf[k] = bone == null ? -1 : BoneChannel(bone, track.Kind);
            // Tests the requested paths, not the found ones: if none of them resolves, the state
            // moves no bones instead of all of them.
            included[k] = bone != null && (state.Mixing.Count == 0 || mixing.Exists(m => bone == m.Bone || (m.Recursive && bone.IsChildOf(m.Bone))));
        }
        state.Channels = channelOf;
        state.Included = included;
    }

    int BoneChannel(Transform bone, TrackKind kind)
    {
        // States that drive the same bone share a channel, and the rest read by the first to bind
        // it stands for all.
        if (boneChannels.TryGetValue((bone, kind), out var ch)) return ch;
        ch = NewChannel(new Channel { Bone = bone, Property = "", Kind = kind, Rest = Bones.Read(bone, kind) });
        boneChannels[(bone, kind)] = ch;
        return ch;
    }

    int PropertyChannel(string name)
    {
        if (propertyChannels.TryGetValue(name, out var ch)) return ch;
        var rest = properties.TryGetValue(name, out var p) ? p.Rest : 0;
        ch = NewChannel(new Channel { Property = name, Kind = TrackKind.Property, Rest = new Vector4(rest, 0, 0, 0) });
        propertyChannels[name] = ch;
        return ch;
    }

    int NewChannel(Channel channel)
    {
        // Growing replaces the array, so no ref into channels may be held across this call; Pose
        // finishes binding before it takes any.
        if (channelCount == channels.Length)
        {
            Array.Resize(ref channels, channelCount * 2);
            Array.Resize(ref touched, channelCount * 2);
        }
        channels[channelCount] = channel;
        return channelCount++;
    }

    /// <summary>
    /// Blends every showing state onto its channels: layer by layer from the highest, each taking what its weights
    /// ask of the weight left (scaled down when they ask for more); the rest pose takes what remains; then the
    /// additive states add their change from their first frame, lowest layer first.
    /// </summary>
    public void Pose()
    {
        // Cleared first, so a change made by a property setter during Write still asks for another
        // pose.
        poseChanged = false;
        if (unbound) BindAll();
        SortLayers();
        poseStamp++;
        touchedCount = 0;
        for (var start = 0; start < byLayer.Length;)
        {
            var end = start;
            while (end < byLayer.Length && byLayer[end].Layer == byLayer[start].Layer) end++;
            BlendLayer(start, end);
            start = end;
        }
        // Must finish before the additive pass, whose changes to Value it would overwrite. If the
        // layers used 0.25 of the weight, Remaining is 0.75 and the rest pose fills it.
        for (var i = 0; i < touchedCount; i++)
        {
            ref var c = ref channels[touched[i]];
            c.Value = c.Sum + c.Rest * c.Remaining;
            if (c.Kind == TrackKind.Rotation) c.Value = Vector4.Normalize(c.Value);
        }
        // Walking backwards gives the lowest layer first and, within a layer, the last added
        // first. The order shows in the result, since rotations do not commute.
        for (var i = byLayer.Length - 1; i >= 0; i--)
            if (byLayer[i].BlendMode == BlendMode.Additive && byLayer[i].Poses) Add(byLayer[i]);
        Write();
    }

    /// <summary>
    /// Takes three passes: a share needs the layer's whole weight on the channel, and Remaining may
    /// drop only after every state of the layer has read it.
    /// </summary>
    void BlendLayer(int start, int end)
    {
        layerStamp++;
        for (var i = start; i < end; i++)
        {
            var s = byLayer[i];
            if (!Blends(s)) continue;
            var channelOf = s.Channels!;
            for (var k = 0; k < channelOf.Length; k++)
            {
                if (channelOf[k] < 0 || !s.Included[k]) continue;
                ref var c = ref Touch(channelOf[k]);
                if (c.LayerStamp != layerStamp)
                {
                    c.LayerStamp = layerStamp;
                    c.LayerWeight = 0;
                }
                c.LayerWeight += s.Weight;
            }
        }
        for (var i = start; i < end; i++)
        {
            var s = byLayer[i];
            if (!Blends(s)) continue;
            var time = s.SampleTime;
            var tracks = s.Clip.Tracks;
            var channelOf = s.Channels!;
            for (var k = 0; k < channelOf.Length; k++)
            {
                if (channelOf[k] < 0 || !s.Included[k]) continue;
                ref var c = ref channels[channelOf[k]];
                // Two weights of 0.75 with 1 remaining ask for 1.5, so the share is 2/3 and each
                // state gets 0.5. If higher layers took 0.6, a lone weight of 1 gets 0.4. A zero
                // LayerWeight takes the first branch, so nothing divides by zero.
                var share = c.LayerWeight <= c.Remaining ? 1 : c.Remaining / c.LayerWeight;
                var value = tracks[k].Evaluate(time);
                // q and -q are the same rotation but cancel when summed, so the values are aligned
                // to one common rotation first.
                if (c.Kind == TrackKind.Rotation) value = Track.Align(value, c.Rest);
                c.Sum += value * (s.Weight * share);
            }
        }
        for (var i = start; i < end; i++)
        {
            var s = byLayer[i];
            if (!Blends(s)) continue;
            foreach (var ch in s.Channels!)
            {
                if (ch < 0) continue;
                ref var c = ref channels[ch];
                if (c.LayerStamp != layerStamp) continue;
                c.Remaining = MathF.Max(0, c.Remaining - c.LayerWeight);
                // layerStamp is raised before use, so 0 is not the current layer, and another
                // state on this channel cannot subtract the weight again.
                c.LayerStamp = 0;
            }
        }
    }

    bool Blends(ClipState s) => s.BlendMode == BlendMode.Blend && s.Poses;

    void Add(ClipState s)
    {
        var time = s.SampleTime;
        var tracks = s.Clip.Tracks;
        var channelOf = s.Channels!;
        for (var k = 0; k < channelOf.Length; k++)
        {
            if (channelOf[k] < 0 || !s.Included[k]) continue;
            ref var c = ref Touch(channelOf[k]);
            var track = tracks[k];
            var value = track.Evaluate(time);
            if (c.Kind == TrackKind.Rotation)
            {
                // The turn from the reference to the value, applied on top of the blended
                // rotation. With a reference of 10 degrees, a value of 30 about the same axis and
                // a weight of 0.5, it adds 10 degrees.
                var change = Bones.ToQuaternion(value) * Quaternion.Inverse(Bones.ToQuaternion(track.Reference));
                change = Quaternion.Slerp(Quaternion.Identity, change, s.Weight);
                c.Value = Bones.ToVector(Quaternion.Normalize(change * Bones.ToQuaternion(c.Value)));
            }
            else c.Value += (value - track.Reference) * s.Weight;
        }
    }

    ref Channel Touch(int ch)
    {
        ref var c = ref channels[ch];
        if (c.PoseStamp == poseStamp) return ref c;
        c.PoseStamp = poseStamp;
        c.Sum = Vector4.Zero;
        c.Remaining = 1;
        // Gives an additive state a base on a channel no blend state reached, since the loop in
        // Pose that fills Value has already run by then.
        c.Value = c.Rest;
        touched[touchedCount++] = ch;
        return ref c;
    }

    void Write()
    {
        // Channels not touched in this pose are not written, so this leaves their bones and
        // properties as they stand.
        for (var i = 0; i < touchedCount; i++)
        {
            ref var c = ref channels[touched[i]];
            if (c.Bone != null) Bones.Write(c.Bone, c.Kind, c.Value);
            else if (properties.TryGetValue(c.Property, out var p)) p.Set(c.Value.X);
        }
    }
}
