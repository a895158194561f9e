/*
 * Builds a graph of namespace uses for one assembly and finds the loops in it. Of walks the type
 * definitions, asks UsedTypes for the types each one names, and turns both ends into namespaces;
 * AddConstantUses then adds edges found in source text. UsedTypes feeds signatures and the tokens
 * cut out of method bodies to a Collector, which gathers type handles as a side effect of
 * decoding. Cycles needs no assembly and works on any such map of names.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Velmora.Tests.Architecture;

/// <summary>
/// Which namespaces of one assembly use which, read from its metadata and IL: a type uses every
/// type of the same assembly that its base, interfaces, fields, signatures, locals and method
/// bodies name. Compiler-made types (closures, iterators) count for the type they were written in.
/// A constant is copied into the code that reads it and leaves no trace in the IL, so its uses are
/// read from the source files instead: a loop made only of name tables or delays is a loop too.
/// </summary>
public sealed partial class NamespaceGraph
{
    private NamespaceGraph(IReadOnlyDictionary<string, IReadOnlySet<string>> uses) => Uses = uses;

    /// <summary>Each namespace and the other namespaces its types use.</summary>
    public IReadOnlyDictionary<string, IReadOnlySet<string>> Uses { get; }

    /// <summary>The graph of the namespaces under <paramref name="root"/>, whose source files lie under <paramref name="sources"/>.</summary>
    public static NamespaceGraph Of(Assembly assembly, string root, string sources)
    {
        // The metadata reader works on the image file, so the assembly must have been loaded from
        // disk. The stream and PE reader must stay open until the loop below has read the method
        // bodies.
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var uses = new Dictionary<string, HashSet<string>>();
        foreach (var handle in reader.TypeDefinitions)
        {
            // Nested types are listed among the definitions as well, and NamespaceOf gives them
            // the namespace of their outermost type.
            var from = NamespaceOf(reader, handle);
            if (!InRoot(from, root))
                continue;
            // The entry is made even if no use is found, since AddConstantUses adds edges only to
            // namespaces that already have one.
            var set = uses.TryGetValue(from, out var s) ? s : uses[from] = [];
            foreach (var used in UsedTypes(reader, pe, handle))
            {
                var to = NamespaceOf(reader, used);
                if (to != from && InRoot(to, root))
                    set.Add(to);
            }
        }
        // Has to follow the loop above, which creates the entries it looks up.
        AddConstantUses(assembly, root, sources, uses);
        return new NamespaceGraph(uses.ToDictionary(p => p.Key, p => (IReadOnlySet<string>)p.Value));
    }

    /// <summary>The groups of namespaces that use each other round a loop, each as one cycle's members (strongly connected parts larger than one).</summary>
    public static IReadOnlyList<IReadOnlyList<string>> Cycles(IReadOnlyDictionary<string, IReadOnlySet<string>> uses)
    {
        // Tarjan's algorithm: index holds the order of first visit, low the smallest index known
        // to be reachable within the group still open, and stack the nodes not yet assigned to a
        // group.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var found = new List<IReadOnlyList<string>>();
        // Ordinal order here and among the neighbours makes the result the same from run to run,
        // whatever the order of the sets.
        foreach (var node in uses.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(node))
                Visit(node);
        }
        return found;

        void Visit(string node)
        {
            // The count is read before the node is added, so the first node gets 0, the next 1.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            // A name that is used but has no entry of its own counts as using nothing.
            foreach (var next in uses.TryGetValue(node, out var n) ? n.Order(StringComparer.Ordinal) : Enumerable.Empty<string>())
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (stack.Contains(next))
                {
                    // A node still on the stack leads back into the open group. One already popped
                    // belongs to a finished group and is passed over, otherwise a one-way use
                    // would lower this number and hide the end of a group.
                    low[node] = Math.Min(low[node], index[next]);
                }
            }
            // A lower number means an earlier node can be reached, so this node stays on the stack
            // for that one to collect. For A>B, B>A, B ends with index 1 and low 0, and A then
            // pops both.
            if (low[node] != index[node])
                return;
            var part = new List<string>();
            string top;
            do
            {
                top = stack.Pop();
                part.Add(top);
            }
            while (top != node);
            // A node alone in its group is no loop, even if it names itself.
            if (part.Count > 1)
                found.Add([.. part.Order(StringComparer.Ordinal)]);
        }
    }

    // Each "Type.NAME" of a constant (an enum member too) written in a file counts as a use of the constant's namespace.
    private static void AddConstantUses(Assembly assembly, string root, string sources, Dictionary<string, HashSet<string>> uses)
    {
        // The key is the simple type name, so equal names in two namespaces yield both. Literal
        // fields are constants and enum members; a static readonly field is read through a field
        // token and is found in the IL.
        var declaredIn = assembly.GetTypes()
            .Where(t => t.Namespace is { } ns && InRoot(ns, root))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Where(f => f.IsLiteral)
                .Select(f => (Name: t.Name + "." + f.Name, Namespace: t.Namespace!)))
            .ToLookup(c => c.Name, c => c.Namespace);
        // Separators on both sides match whole folder names, so a folder called "cabin" is kept
        // while build output is skipped.
        var built = new[] { Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar };
        foreach (var file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories).Where(f => !built.Any(f.Contains)))
        {
            var text = File.ReadAllText(file);
            // Without a file-scoped namespace line the group is empty, no entry matches, and the
            // file is skipped.
            var from = FileNamespace().Match(text).Groups[1].Value;
            if (!uses.TryGetValue(from, out var set))
                continue;
            // The raw text is searched, so a name in a comment or string counts too. The lookup
            // returns an empty sequence for names that are no constant.
            foreach (Match name in QualifiedName().Matches(text))
                set.UnionWith(declaredIn[name.Groups[1].Value].Where(to => to != from));
        }
    }

    /// <summary>
    /// Multiline lets the caret match at the start of any line, as using directives usually come
    /// before the namespace.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    // Every "A.B" in the text, overlapping ones too ("Outer.Inner.NAME" gives "Outer.Inner" and "Inner.NAME").
    [GeneratedRegex(@"\b(?=(\w+\.\w+)\b)")]
    private static partial Regex QualifiedName();

    /// <summary>
    /// The added dot stops the root "Velmora.Games" from taking in a namespace such as
    /// "Velmora.GamesExtra".
    /// </summary>
    private static bool InRoot(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    /// <summary>
    /// Metadata stores no namespace for a nested type, so the declaring types are followed outwards
    /// until one has no outer type.
    /// </summary>
    private static string NamespaceOf(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        while (type.GetDeclaringType() is { IsNil: false } outer)
            type = reader.GetTypeDefinition(outer);
        return reader.GetString(type.Namespace);
    }

    /// <summary>
    /// The result may hold the type itself and others of its own namespace; Of drops those.
    /// </summary>
    private static HashSet<TypeDefinitionHandle> UsedTypes(MetadataReader reader, PEReader pe, TypeDefinitionHandle handle)
    {
        var found = new Collector();
        var type = reader.GetTypeDefinition(handle);
        // An interface has no base type; its nil handle is ignored by Entity.
        found.Entity(reader, type.BaseType);
        foreach (var i in type.GetInterfaceImplementations())
            found.Entity(reader, reader.GetInterfaceImplementation(i).Interface);
        foreach (var f in type.GetFields())
            reader.GetFieldDefinition(f).DecodeSignature(found, null);
        foreach (var m in type.GetMethods())
        {
            var method = reader.GetMethodDefinition(m);
            method.DecodeSignature(found, null);
            // Abstract and extern methods have no IL body at an address, so their signature above
            // is all they contribute.
            if (method.RelativeVirtualAddress == 0)
                continue;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(found, null);
            foreach (var token in Tokens(body.GetILBytes()!))
                found.Entity(reader, MetadataTokens.EntityHandle(token));
        }
        return found.Types;
    }

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, so a two-byte opcode such as FE 01 is stored as
    /// -511. Tokens must build its codes in the same form.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>The metadata tokens that the instructions name (fields, methods, types), in order.</summary>
    private static IEnumerable<int> Tokens(byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            short code = il[at++];
            // FE is the prefix of the two-byte opcodes; the second byte completes the code.
            if (code == 0xFE)
                code = (short)(0xFE00 | il[at++]);
            var operand = Operands[code];
            // String and call-site signature tokens are not returned, as they name no member or
            // type; their four bytes are still stepped over below.
            if (operand is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType)
                yield return BitConverter.ToInt32(il, at);
            // The step must match the operand size exactly, or the next operand byte would be read
            // as an opcode. A switch holds a count and then that many four-byte targets, so three
            // targets take 4 + 12 = 16 bytes.
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
        }
    }

    // Decodes signatures only for the types of this assembly that they name.
    private sealed class Collector : ISignatureTypeProvider<bool, object?>
    {
        /// <summary>
        /// The real output of decoding. The bool each provider method returns only satisfies the
        /// interface and is not used.
        /// </summary>
        public HashSet<TypeDefinitionHandle> Types { get; } = [];

        /// <summary>
        /// Resolves a handle to types of this assembly, calling itself for parents and generic
        /// methods. Kinds without a case, such as a reference to a type of another assembly, add
        /// nothing.
        /// </summary>
        public void Entity(MetadataReader reader, EntityHandle handle)
        {
            if (handle.IsNil)
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Types.Add((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    // A constructed type such as List<Foo> or Foo[] is stored as a signature, and
                    // decoding it reaches Foo.
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.FieldDefinition:
                    // Using a member counts as using the type that declares it; the member's own
                    // signature is not followed here.
                    Types.Add(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MethodDefinition:
                    Types.Add(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent of a member on a constructed type carries the type arguments: a
                    // call to List<Foo>.Add leads to Foo through it.
                    Entity(reader, member.Parent);
                    // Field and method signatures have different layouts, so the kind decides
                    // which decoder may read the blob.
                    if (member.GetKind() == MemberReferenceKind.Method)
                        member.DecodeMethodSignature(this, null);
                    else
                        member.DecodeFieldSignature(this, null);
                    break;
                case HandleKind.MethodSpecification:
                    var genericMethod = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // For a call such as Find<Foo>() the method leads to its declaring type, and
                    // the signature decoded next holds the type argument Foo.
                    Entity(reader, genericMethod.Method);
                    genericMethod.DecodeSignature(this, null);
                    break;
            }
        }

        /// <summary>
        /// The one provider method that records a type; the set absorbs repeats.
        /// </summary>
        public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => Types.Add(handle);

        public bool GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
            return false;
        }

        public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => false;

        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => false;

        /// <summary>
        /// The decoder handles the element type before this call, so Foo in Foo[] is already
        /// recorded. The same holds for the other wrapping shapes below.
        /// </summary>
        public bool GetSZArrayType(bool elementType) => false;

        public bool GetArrayType(bool elementType, ArrayShape shape) => false;

        public bool GetByReferenceType(bool elementType) => false;

        public bool GetPointerType(bool elementType) => false;

        public bool GetPinnedType(bool elementType) => false;

        /// <summary>
        /// The generic type and its arguments have each been decoded by now, so nothing is left to
        /// add.
        /// </summary>
        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => false;

        public bool GetGenericMethodParameter(object? genericContext, int index) => false;

        public bool GetGenericTypeParameter(object? genericContext, int index) => false;

        public bool GetFunctionPointerType(MethodSignature<bool> signature) => false;

        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => false;
    }
}
