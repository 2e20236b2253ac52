/*
 * Builds one graph of value flow for a set of types, then searches it from each string literal to
 * the setter of Label.Text. Scan has LinkOverride and Follow add the edges of each method before
 * any search, since a way can cross methods in any order. Follow reads a body once, front to back,
 * with a model of the evaluation stack whose slots hold the nodes a value may have come from. Call
 * decides where a call sends those nodes. Methods meet only through shared nodes, which are
 * records and so equal when kind and key are equal.
 */
using System.Reflection;
using System.Reflection.Emit;
using Label = Vessagard.Engine.Label;

namespace Vessagard.Game;

/// <summary>
/// Follows, in compiled code, where each string the code writes out can go: through locals, arguments, fields,
/// properties, return values, arrays, collections, events, interfaces and the string methods that join or format. What
/// reaches a label's text is shown to the player as it stands, and what is looked up in the term table is not. The flow
/// is followed without regard to order or branch, so it finds too much rather than too little.
/// </summary>
public static class Shown_Text_Scanner
{
    /// <summary>A string written in the code, and the type and method that write it.</summary>
    public sealed record Literal(string Text, Type Type, string Caller);

    /// <summary>
    /// DeclaredOnly keeps an inherited method from being listed again under each subclass.
    /// </summary>
    const BindingFlags Everything =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    static readonly Node TextSink = new("text sink", "");

    /// <summary>A place a value can be in. <see cref="Key"/> tells places of one kind apart.</summary>
    sealed record Node(string Kind, string Key);

    /// <summary>Where values flow.</summary>
    sealed class Graph
    {
        public readonly Dictionary<Node, HashSet<Node>> Edges = [];
        /// <summary>
        /// Keyed by the place of the instruction, not by the text, so the same words written twice
        /// are traced and reported separately.
        /// </summary>
        public readonly Dictionary<Node, Literal> Literals = [];

        public void Add(Node from, Node to)
        {
            if (!Edges.TryGetValue(from, out var next))
                Edges[from] = next = [];
            next.Add(to);
        }

        /// <summary>The places a value passes from one node to the other, or null when it never gets there.</summary>
        public List<Node>? Way(Node from, Node sink)
        {
            // Doubles as the set of visited nodes: TryAdd refuses a node seen before, so loops in
            // the graph end. The start maps to itself.
            Dictionary<Node, Node> cameFrom = new() { [from] = from };
            var open = new Queue<Node>([from]);
            while (open.TryDequeue(out var node))
            {
                if (node == sink)
                {
                    List<Node> way = [node];
                    // Walks back from the sink by each node's predecessor, which gives the way in
                    // reverse. The search is breadth-first, so this is a way with the fewest
                    // steps.
                    while (way[^1] != from)
                        way.Add(cameFrom[way[^1]]);
                    way.Reverse();
                    return way;
                }
                foreach (var to in Edges.GetValueOrDefault(node) ?? [])
                    if (cameFrom.TryAdd(to, node))
                        open.Enqueue(to);
            }
            return null;
        }
    }

    /// <summary>The literals that reach a label's text, each with the places it passes on the way.</summary>
    public static List<(Literal Literal, string Way)> Scan(Assembly assembly) => Scan(assembly.GetTypes());

    public static List<(Literal Literal, string Way)> Scan(IEnumerable<Type> types)
    {
        var graph = new Graph();
        var methods = types
            .SelectMany(type => type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
            .ToList();
        foreach (var method in methods)
        {
            LinkOverride(graph, method);
            Follow(graph, method);
        }
        // The literal and the sink are cut from the way's ends. A literal set straight on a label
        // has the way literal, sink, and so an empty text; one that passes a local shows that
        // local's key.
        return
        [
            .. graph
                .Literals.Select(pair => (pair.Value, Way: graph.Way(pair.Key, TextSink)))
                .Where(found => found.Way != null)
                .Select(found =>
                    (found.Value, string.Join(" > ", found.Way!.Skip(1).SkipLast(1).Select(node => node.Key)))
                ),
        ];
    }

    /// <summary>A call to a virtual method may run any override of it, and an interface's method its implementation.</summary>
    static void LinkOverride(Graph graph, MethodBase method)
    {
        if (method is not MethodInfo info)
            return;
        List<MethodInfo> declared = [];
        // For a method that overrides nothing, GetBaseDefinition returns the method itself, which
        // must not be linked to itself.
        if (info.GetBaseDefinition() is { } definition && definition != info)
            declared.Add(definition);
        var type = info.DeclaringType!;
        // GetInterfaceMap throws when it is asked of an interface, so interfaces are left out
        // here.
        if (!type.IsInterface)
            foreach (var face in type.GetInterfaces())
            {
                var map = type.GetInterfaceMap(face);
                // The two arrays of the map run in parallel: the interface method at an index is
                // implemented by the target method at the same index.
                var at = Array.IndexOf(map.TargetMethods, info);
                if (at >= 0)
                    declared.Add(map.InterfaceMethods[at]);
            }
        foreach (var upper in declared)
            LinkCall(graph, upper, info);
    }

    /// <summary>
    /// Arguments flow down from the declared method to the one that runs, and the result flows back
    /// up. Both count the object as position 0, so an instance method with one parameter links
    /// positions 0 and 1.
    /// </summary>
    static void LinkCall(Graph graph, MethodBase called, MethodBase runs)
    {
        var count = called.GetParameters().Length + (called.IsStatic ? 0 : 1);
        for (var i = 0; i < count; i++)
            graph.Add(Parameter(called, i), Parameter(runs, i));
        graph.Add(Returned(runs), Returned(called));
    }

    static void Follow(Graph graph, MethodBase method)
    {
        var body = method.GetMethodBody();
        if (body?.GetILAsByteArray() is not { } il)
            return;
        var type = Il_Reader.Outermost(method.DeclaringType!);
        var caller = $"{type.Name}.{method.Name}";
        var key = Key(method);
        // Stacks saved for places further on, by offset: each forward branch leaves here what its
        // target will find.
        var waiting = new Dictionary<int, List<HashSet<Node>>>();
        // A catch or filter handler starts with the exception on the stack, hence one slot with no
        // nodes. A finally handler starts with an empty stack and needs no entry.
        foreach (var clause in body.ExceptionHandlingClauses)
            if (clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter)
                waiting[clause.HandlerOffset] =
                [
                    [],
                ];
        // One set for each value on the stack, top last; an empty set is a value that carries no
        // known text. Sets are not changed once pushed, so slots and saved stacks may share them.
        var stack = new List<HashSet<Node>>();
        var isCutOff = false;
        // The method whose address was loaded last, kept until Call meets the delegate made from
        // it.
        MethodBase? pointed = null;

        foreach (var step in Il_Reader.Read(il))
        {
            // After a jump, return or throw, nothing falls through, so only the saved stacks
            // count. Otherwise the saved stacks are merged with the current one, as after a
            // conditional expression whose two texts end up in one slot.
            if (waiting.Remove(step.Offset, out var joined))
                stack = isCutOff ? joined : Join(stack, joined);
            else if (isCutOff)
                stack = [];
            isCutOff = false;

            var code = step.Code;
            // Not part of the chain below: the instruction must still reach Generic, which pushes
            // the slot for the pointer that the delegate's constructor pops.
            if (code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn)
                pointed = Il_Reader.Resolve(method, step.Operand) as MethodBase;
            if (code == OpCodes.Ldstr)
            {
                var node = new Node("literal", $"{key}@{step.Offset}");
                graph.Literals[node] = new Literal(method.Module.ResolveString(step.Operand), type, caller);
                stack.Add([node]);
            }
            else if (ArgumentOf(code, step.Operand) is { } argument)
                stack.Add([Parameter(method, argument)]);
            else if (code == OpCodes.Starg || code == OpCodes.Starg_S)
                Store(graph, Pop(stack), Parameter(method, step.Operand));
            else if (LocalLoaded(code, step.Operand) is { } loaded)
                stack.Add([new Node("local", $"{key}#{loaded}")]);
            else if (LocalStored(code, step.Operand) is { } stored)
                Store(graph, Pop(stack), new Node("local", $"{key}#{stored}"));
            else if (code == OpCodes.Ldfld || code == OpCodes.Ldflda)
            {
                // The object is dropped, so a field is one place for all objects. Loading its
                // address gives the same place, which lets a later write through the address reach
                // the field.
                Pop(stack);
                stack.Add(FieldNodes(method, step.Operand));
            }
            else if (code == OpCodes.Ldsfld || code == OpCodes.Ldsflda)
                stack.Add(FieldNodes(method, step.Operand));
            else if (code == OpCodes.Stfld || code == OpCodes.Stsfld)
            {
                var value = Pop(stack);
                if (code == OpCodes.Stfld)
                    Pop(stack);
                foreach (var field in FieldNodes(method, step.Operand))
                    Store(graph, value, field);
            }
            else if (code == OpCodes.Dup)
                stack.Add(stack.Count > 0 ? stack[^1] : []);
            else if (code == OpCodes.Newarr)
            {
                // Takes the length off and puts one node for the whole array, which stands for all
                // its elements.
                Pop(stack);
                stack.Add([new Node("made", $"{key}@{step.Offset}")]);
            }
            else if (IsElementStore(code))
            {
                // The value is on top, then the index, then the array. The index is ignored, so a
                // text stored at one index is found again at any other.
                var value = Pop(stack);
                Pop(stack);
                Store(graph, value, Pop(stack));
            }
            else if (IsElementLoad(code))
            {
                Pop(stack);
                stack.Add(Pop(stack));
            }
            else if (code == OpCodes.Stobj)
            {
                var value = Pop(stack);
                foreach (var place in Pop(stack))
                    Store(graph, value, place);
            }
            else if (
                code == OpCodes.Ldobj
                || code == OpCodes.Box
                || code == OpCodes.Unbox_Any
                || code == OpCodes.Castclass
                || code == OpCodes.Isinst
            )
                stack.Add(Pop(stack));
            else if (
                code.FlowControl == FlowControl.Call
                && Il_Reader.Resolve(method, step.Operand) is MethodBase called
            )
                Call(graph, method, step, called, stack, ref pointed);
            else if (code == OpCodes.Ret)
            {
                if (method is MethodInfo { ReturnType: var returned } && returned != typeof(void))
                    Store(graph, Pop(stack), Returned(method));
            }
            else
                Generic(code, stack);

            // Saved after the instruction has taken its operands, so the target doesn't see the
            // condition. Target is -1 where there is no single branch target.
            if (step.Target >= 0)
                Keep(waiting, step.Target, stack);
            if (code == OpCodes.Leave || code == OpCodes.Leave_S)
                stack = [];
            isCutOff = code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw;
        }
    }

    static void Call(
        Graph graph,
        MethodBase method,
        Il_Reader.Instruction step,
        MethodBase called,
        List<HashSet<Node>> stack,
        ref MethodBase? pointed
    )
    {
        var isMade = step.Code == OpCodes.Newobj;
        var count = called.GetParameters().Length + (called.IsStatic || isMade ? 0 : 1);
        var arguments = new HashSet<Node>[count];
        // Arguments were pushed first to last, so they come off last to first.
        for (var i = count - 1; i >= 0; i--)
            arguments[i] = Pop(stack);
        var returnType = called is MethodInfo info ? info.ReturnType : called.DeclaringType!;
        var result = new HashSet<Node>();

        // Must come before the engine test, as the setter belongs to the engine and its text would
        // be dropped there. Argument 0 is the label, 1 the text.
        if (called == Shown_Text)
            Store(graph, arguments[1], TextSink);
        else if (isMade && called.DeclaringType!.IsSubclassOf(typeof(Delegate)))
        {
            // An event or callback runs the method it was made from.
            if (called.DeclaringType.GetMethod("Invoke") is { } invoke && pointed is { } target)
                LinkCall(graph, invoke, target, target.IsStatic ? 0 : 1);
            // Cleared so that a later delegate isn't linked to this method.
            pointed = null;
        }
        else if (IsOurs(called) || IsInvoke(called) || called.IsAbstract)
        {
            // A constructor's own parameter 0 is the new object, which newobj doesn't take from
            // the stack, so its first argument goes to position 1.
            var shift = isMade ? 1 : 0;
            for (var i = 0; i < count; i++)
                Store(graph, arguments[i], Parameter(called, i + shift));
            result = isMade ? [new Node("made", $"{Key(method)}@{step.Offset}")] : [Returned(called)];
        }
        else if (!IsEngine(called))
        {
            // A string method, a collection or a builder: what goes in comes out, joined with the rest. An engine method
            // keeps what it is given to itself, and a translation is no longer the code's own words.
            var holder = called.IsStatic || isMade ? null : arguments[0];
            // An argument also flows into the object it is given to: after list.Add("x"), whatever
            // is read from that list may be "x".
            for (var i = holder is null ? 0 : 1; i < count; i++)
                if (holder is not null && !IsPlain(called.DeclaringType!) && !IsNumberFormat(called, i))
                    foreach (var place in holder)
                        Store(graph, arguments[i], place);
            if (isMade)
                result.Add(new Node("made", $"{Key(method)}@{step.Offset}"));
            if (CarriesText(returnType))
            {
                var through = new Node("joined", $"{Key(method)}@{step.Offset}");
                foreach (var argument in arguments.Where((_, i) => !IsNumberFormat(called, i)))
                foreach (var node in argument)
                    graph.Add(node, through);
                foreach (var node in result)
                    graph.Add(through, node);
                result.Add(through);
            }
        }
        if (returnType != typeof(void))
            stack.Add(result);
    }

    static void LinkCall(Graph graph, MethodBase invoke, MethodBase target, int shift)
    {
        // Position 0 of Invoke is the delegate itself, so its first parameter is 1. That goes to
        // position 1 of an instance method but to 0 of a static one.
        var count = invoke.GetParameters().Length;
        for (var i = 0; i < count; i++)
            graph.Add(Parameter(invoke, i + 1), Parameter(target, i + shift));
        graph.Add(Returned(target), Returned(invoke));
    }

    static readonly MethodInfo Shown_Text = typeof(Label).GetProperty(nameof(Label.Text))!.SetMethod!;

    static bool IsOurs(MethodBase method) => method.Module.Assembly == typeof(Shown_Text_Scanner).Assembly;

    // A number's format says how it is written, not what; a text's format is the text itself.
    static bool IsNumberFormat(MethodBase called, int argument)
    {
        // Turns a position on the stack into a parameter index: in n.ToString("N0") the text is
        // argument 1 and parameter 0, since n comes first.
        var index = called.IsStatic || called.IsConstructor ? argument : argument - 1;
        var parameters = called.GetParameters();
        return index >= 0
            && index < parameters.Length
            && parameters[index].Name == "format"
            && called.DeclaringType != typeof(string)
            && called.DeclaringType != typeof(System.Text.StringBuilder);
    }

    static bool IsInvoke(MethodBase method) =>
        method.Name == "Invoke" && method.DeclaringType!.IsSubclassOf(typeof(Delegate));

    static bool IsEngine(MethodBase method) => method.Module.Assembly == typeof(Label).Assembly;

    // Numbers, flags and the like do not hold words.
    static bool CarriesText(Type type) =>
        type == typeof(string)
        || type == typeof(object)
        || (!type.IsPrimitive && !type.IsEnum && type != typeof(void) && type != typeof(decimal));

    /// <summary>
    /// A call can't put text into one of these, so its arguments are not stored back into it.
    /// </summary>
    static bool IsPlain(Type type) => type == typeof(string) || type.IsPrimitive || type.IsEnum;

    /// <summary>
    /// Keeps the depth of the stack right for instructions that move no text; what they push has no
    /// nodes.
    /// </summary>
    static void Generic(OpCode code, List<HashSet<Node>> stack)
    {
        for (var i = Pops(code.StackBehaviourPop); i > 0; i--)
            Pop(stack);
        for (var i = Pushes(code.StackBehaviourPush); i > 0; i--)
            stack.Add([]);
    }

    /// <summary>
    /// Counts the parts of the enum's name, one for each value popped: Popref_popi_popi gives 3.
    /// </summary>
    static int Pops(StackBehaviour behaviour) =>
        behaviour is StackBehaviour.Pop0 or StackBehaviour.Varpop ? 0 : behaviour.ToString().Split('_').Length;

    static int Pushes(StackBehaviour behaviour) =>
        behaviour switch
        {
            StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
            StackBehaviour.Push1_push1 => 2,
            _ => 1,
        };

    /// <summary>
    /// An empty stack gives an empty set, so a lost slot means no flow and not an exception.
    /// </summary>
    static HashSet<Node> Pop(List<HashSet<Node>> stack)
    {
        if (stack.Count == 0)
            return [];
        var top = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return top;
    }

    static void Store(Graph graph, HashSet<Node> value, Node place)
    {
        foreach (var node in value)
            graph.Add(node, place);
    }

    static void Store(Graph graph, HashSet<Node> value, HashSet<Node> places)
    {
        foreach (var place in places)
            Store(graph, value, place);
    }

    /// <summary>
    /// The first save copies the list, since the caller goes on pushing and popping on its own.
    /// </summary>
    static void Keep(Dictionary<int, List<HashSet<Node>>> waiting, int target, List<HashSet<Node>> stack) =>
        waiting[target] = waiting.TryGetValue(target, out var kept) ? Join(kept, stack) : [.. stack.Select(v => v)];

    /// <summary>
    /// Merges slot by slot from the bottom, with empty sets for the shorter stack: {a}, {b} and {c}
    /// give {a, c}, {b}.
    /// </summary>
    static List<HashSet<Node>> Join(List<HashSet<Node>> one, List<HashSet<Node>> other)
    {
        var joined = new List<HashSet<Node>>();
        for (var i = 0; i < Math.Max(one.Count, other.Count); i++)
            joined.Add([.. one.ElementAtOrDefault(i) ?? [], .. other.ElementAtOrDefault(i) ?? []]);
        return joined;
    }

    /// <summary>
    /// A token that can't be resolved to a field gives no places, so loads carry nothing and stores
    /// go nowhere.
    /// </summary>
    static HashSet<Node> FieldNodes(MethodBase method, int token) =>
        Il_Reader.Resolve(method, token) is FieldInfo field
            ? [new Node("field", $"{field.DeclaringType?.Name}.{field.Name}:{field.Module.Name}:{field.MetadataToken}")]
            : [];

    /// <summary>
    /// The index counts as ldarg does, with the object at 0 in an instance method.
    /// </summary>
    static Node Parameter(MethodBase method, int index) => new("parameter", $"{Key(method)}#{index}");

    static Node Returned(MethodBase method) => new("returned", Key(method));

    // One generic delegate serves many callbacks; each of its forms is told apart, or every lambda would meet every other.
    static string Key(MethodBase method) =>
        IsInvoke(method)
            ? method.DeclaringType!.ToString()
            : $"{method.DeclaringType?.Name}.{method.Name}:{method.Module.Name}:{method.MetadataToken}";

    static bool IsElementStore(OpCode code) => code.Name!.StartsWith("stelem", StringComparison.Ordinal);

    /// <summary>
    /// The prefix also takes in ldelema, so an element's address stands for the array.
    /// </summary>
    static bool IsElementLoad(OpCode code) => code.Name!.StartsWith("ldelem", StringComparison.Ordinal);

    /// <summary>
    /// The short forms hold the number in the code itself: 0x03 is argument 1.
    /// </summary>
    static int? ArgumentOf(OpCode code, int operand) =>
        code.Value switch
        {
            >= 0x02 and <= 0x05 => code.Value - 0x02,
            _ when code == OpCodes.Ldarg_S
                    || code == OpCodes.Ldarg
                    || code == OpCodes.Ldarga_S
                    || code == OpCodes.Ldarga => operand,
            _ => null,
        };

    static int? LocalStored(OpCode code, int operand) =>
        code.Value switch
        {
            >= 0x0A and <= 0x0D => code.Value - 0x0A,
            _ when code == OpCodes.Stloc_S || code == OpCodes.Stloc => operand,
            _ => null,
        };

    /// <summary>
    /// An address counts as the local itself, so a struct that is called through its address, as in
    /// string interpolation, collects its texts in that local.
    /// </summary>
    static int? LocalLoaded(OpCode code, int operand) =>
        code.Value switch
        {
            >= 0x06 and <= 0x09 => code.Value - 0x06,
            _ when code == OpCodes.Ldloc_S
                    || code == OpCodes.Ldloc
                    || code == OpCodes.Ldloca_S
                    || code == OpCodes.Ldloca => operand,
            _ => null,
        };
}
