/*
 * Reads and changes a running world by reflection, from a path given as text. Parse turns the text
 * into a component class, an instance number and a list of member steps, none of which change
 * afterwards. Get, Set and Call each find the starting component afresh in the world they are
 * given and then walk the steps. Get walks them all, while Set and Call stop one short, because
 * they need the object that owns the last member. Bad paths, missing members and failing
 * operations are reported as CommandException.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>
/// A path into the world: a component class, which one of that exact class in creation order (#0 when left out,
/// hidden ones included), then public members, each with any number of [index] steps: "MainLoop.AnimalsUnlocked[6]",
/// "AICharacterController#3.AnimalDying".
/// </summary>
public sealed partial class MemberPath
{
    const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>
    /// One member name with the indices written after it, in order; Indices is empty when there are
    /// none. "Grid[2][5]" gives the name Grid and the indices 2 and 5.
    /// </summary>
    readonly record struct Step(string Name, int[] Indices);

    readonly Type type;
    readonly int instance;
    readonly Step[] steps;

    MemberPath(Type type, int instance, Step[] steps)
    {
        this.type = type;
        this.instance = instance;
        this.steps = steps;
    }

    /// <summary>
    /// The rest group may be empty, so a bare class name is a valid path, and Get then returns the
    /// component itself. Indices are digits only, so a minus sign fails the match.
    /// </summary>
    [GeneratedRegex(@"^(?<class>[A-Za-z_]\w*)(#(?<n>\d+))?(?<rest>(\.[A-Za-z_]\w*(\[\d+\])*)*)$")]
    private static partial Regex PathPattern();

    /// <summary>
    /// Picks the steps out of the rest group one at a time. It has no anchors, and relies on
    /// PathPattern having already accepted the whole text, so that no stray characters are skipped
    /// between matches.
    /// </summary>
    [GeneratedRegex(@"\.(?<name>[A-Za-z_]\w*)(?<indices>(\[\d+\])*)")]
    private static partial Regex StepPattern();

    public static MemberPath Parse(string text)
    {
        var match = PathPattern().Match(text);
        if (!match.Success) throw new CommandException($"\"{text}\" is not a path like Class#N.Member[index]");
        var type = ComponentClasses.Find(match.Groups["class"].Value);
        var instance = match.Groups["n"].Success ? int.Parse(match.Groups["n"].Value) : 0;
        var steps = StepPattern().Matches(match.Groups["rest"].Value)
            .Select(m => new Step(m.Groups["name"].Value, [.. Regex.Matches(m.Groups["indices"].Value, @"\d+").Select(i => int.Parse(i.Value))]))
            .ToArray();
        return new MemberPath(type, instance, steps);
    }

    public object? Get(World world) => Walk(Root(world), steps.Length);

    /// <summary>
    /// Arranges the value at the path. A scene object is shown or hidden, a transform moved to a world position, a
    /// component switched on or off; anything else takes the value as written.
    /// </summary>
    public void Set(World world, Queue<Word> words)
    {
        if (steps.Length == 0) throw new CommandException("name a member to set");
        var last = steps[^1];
        var owner = Walk(Root(world), steps.Length - 1);
        if (last.Indices.Length > 0)
        {
            // All indices but the last are followed to reach the list that holds the element. For
            // "Grid[2][5]" this reads Grid, takes element 2 and then writes at 5; with a single
            // index the member itself is the list.
            var list = Index(Read(owner, last.Name), last.Indices[..^1]) as IList ?? throw new CommandException($"{last.Name} is not a list");
            var at = Checked(list, last.Indices[^1]);
            list[at] = ValueText.Parse(ElementType(list.GetType()), words);
            return;
        }
        var (member, memberType) = Member(owner!.GetType(), last.Name);
        // Only an unquoted null clears a member; a quoted one is ordinary text. Peeking leaves the
        // word in the queue for ValueText.Parse to take below.
        var clearing = words.TryPeek(out var first) && first is { Quoted: false, Text: "null" };
        // What the words mean depends on the value held now. Clearing switches on null, which
        // matches no case, so the member itself is assigned instead of the object it refers to
        // being changed. A member that is already null falls through in the same way.
        switch (clearing ? null : Read(owner, last.Name))
        {
            case SceneObject o when memberType == typeof(SceneObject):
                o.SetActive((bool)ValueText.Parse(typeof(bool), words)!);
                return;
            case Transform t:
                t.Position = (Vector3)ValueText.Parse(typeof(Vector3), words)!;
                return;
            case Component c when typeof(Component).IsAssignableFrom(memberType):
                c.IsEnabled = (bool)ValueText.Parse(typeof(bool), words)!;
                return;
        }
        var value = ValueText.Parse(memberType, words);
        // Readonly fields, and properties without a public setter, end in the default case.
        switch (member)
        {
            case FieldInfo f when !f.IsInitOnly: f.SetValue(owner, value); break;
            case PropertyInfo p when p.SetMethod is { IsPublic: true }: p.SetValue(owner, value); break;
            default: throw new CommandException($"{last.Name} cannot be set");
        }
    }

    /// <summary>Invokes the public operation the path ends in, with the words as its arguments.</summary>
    public object? Call(World world, Queue<Word> words)
    {
        if (steps.Length == 0 || steps[^1].Indices.Length > 0) throw new CommandException("name an operation to call");
        var owner = Walk(Root(world), steps.Length - 1)!;
        var name = steps[^1].Name;
        var candidates = owner.GetType().GetMethods(Public).Where(m => m.Name == name && !m.IsGenericMethod).ToArray();
        if (candidates.Length == 0) throw new CommandException($"{owner.GetType().Name} has no operation {name}");
        CommandException? problem = null;
        // Overloads are tried from the fewest parameters up, and one is invoked only if its
        // parameters use up every word. Given two words, an overload that takes one leaves a word
        // over and is passed by, and one that takes both is called.
        foreach (var method in candidates.OrderBy(m => m.GetParameters().Length))
        {
            // Parsing removes words from the queue, so each overload needs its own copy to start
            // from the full list.
            var remaining = new Queue<Word>(words);
            try
            {
                var arguments = method.GetParameters().Select(p => ValueText.Parse(p.ParameterType, remaining)).ToArray();
                if (remaining.Count > 0) continue;
                return Invoke(method, owner, arguments);
            }
            catch (CommandException e) { problem = e; }
        }
        // The last overload to raise an error supplies the message; the count is reported only
        // when every overload left words over.
        throw problem ?? new CommandException($"{name} does not take {words.Count} argument(s)");
    }

    static object? Invoke(MethodInfo method, object owner, object?[] arguments)
    {
        // Reflection wraps whatever the operation throws, so the inner exception is unpacked to
        // name the real cause.
        try { return method.Invoke(owner, arguments); }
        catch (TargetInvocationException e) { throw new CommandException($"{method.Name} failed: {e.InnerException?.GetType().Name}: {e.InnerException?.Message}"); }
    }

    Component Root(World world)
    {
        var all = ComponentClasses.Exactly(world, type);
        if (instance >= all.Count) throw new CommandException($"there is no {type.Name}#{instance}; the world has {all.Count}");
        return all[instance];
    }

    /// <summary>
    /// Follows the first count steps. A null in the middle is an error naming the step that
    /// produced it, but a null from the last step is returned as a result. The first pass starts
    /// from Root's component, so steps[i - 1] is not reached with i at 0.
    /// </summary>
    object? Walk(object? value, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (value == null) throw new CommandException($"{steps[i - 1].Name} is null");
            value = Index(Read(value, steps[i].Name), steps[i].Indices);
        }
        return value;
    }

    static object? Read(object? owner, string name)
    {
        if (owner == null) throw new CommandException($"cannot read {name} of null");
        return Member(owner.GetType(), name).Item1 switch
        {
            FieldInfo f => f.GetValue(owner),
            PropertyInfo p => p.GetValue(owner),
            _ => null,
        };
    }

    /// <summary>
    /// Looks for a field first, then a property. A property needs a public getter even when it is
    /// only to be set, and indexers are passed over.
    /// </summary>
    static (MemberInfo, Type) Member(Type type, string name)
    {
        if (type.GetField(name, Public) is { } f) return (f, f.FieldType);
        if (type.GetProperty(name, Public) is { GetMethod.IsPublic: true } p && p.GetIndexParameters().Length == 0) return (p, p.PropertyType);
        throw new CommandException($"{type.Name} has no member {name}");
    }

    static object? Index(object? value, int[] indices)
    {
        foreach (var i in indices)
        {
            var list = value as IList ?? throw new CommandException($"{ValueText.Format(value)} is not a list");
            value = list[Checked(list, i)];
        }
        return value;
    }

    /// <summary>
    /// Only the upper end is tested, since the path pattern admits no negative index.
    /// </summary>
    static int Checked(IList list, int index) =>
        index < list.Count ? index : throw new CommandException($"index {index} is past the end of a list of {list.Count}");

    /// <summary>
    /// Gives the type a new element is parsed as: an array's element type, else the argument of the
    /// first IList&lt;&gt; the class implements, else object.
    /// </summary>
    static Type ElementType(Type listType) =>
        listType.IsArray ? listType.GetElementType()!
        : listType.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>))?.GetGenericArguments()[0] ?? typeof(object);
}
