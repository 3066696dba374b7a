/*
 * Builds a map of which parts of the compiled game refer to which, and picks out the references
 * that climb to a higher layer. The constructor does all the reading: it opens the assembly and
 * its debug information, then Walk visits each type and hands its signatures, attributes and
 * method bodies to a Sink. The Sink resolves each metadata handle to a Node, and Record notes the
 * pair. Debug information supplies the source file for members of hubs, which are placed by file
 * instead of by namespace. Once the constructor returns, only plain strings and lists are left to
 * query.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Cinderwake.Tests.Game.Layers;

/// <summary>
/// Every reference in the compiled game from one layer to a layer above it, read from its IL and signatures.
/// A type is placed by its namespace. A member of a wide partial hub is placed by the folder of the file that declares it,
/// and is named by that file, so a topic file can sit with its topic. A hub's field goes with its initialiser, or with its
/// property; a plain field with neither has no file in the compiled game, and is placed with the hub's namespace.
/// </summary>
public sealed class LayerMap
{
    /// <summary>
    /// The final dot matters: what follows it in a namespace begins with the folder name that Ranks
    /// is keyed by.
    /// </summary>
    public const string Prefix = "Cinderwake.Game.";

    /// <summary>Bottom to top. Folders on one rank may name each other.</summary>
    public static readonly IReadOnlyDictionary<string, int> Ranks = new Dictionary<string, int>
    {
        ["Foundation"] = 0, ["Data"] = 0,
        ["Items"] = 1, ["Quest"] = 1, ["Backend"] = 1, ["Ads"] = 1, ["Services"] = 1, ["Verify"] = 1,
        ["Gameplay"] = 2,
        ["UI"] = 3,
        ["DevTools"] = 4,
    };

    /// <summary>
    /// These are matched by the simple name of the outermost type, in any namespace under Prefix.
    /// Adding a name switches that type, and the types nested in it, from placement by namespace to
    /// placement by file.
    /// </summary>
    public static readonly IReadOnlySet<string> Hubs = new HashSet<string>
    {
        "DataUtility", "GameData", "BaseData", "BaseRoamingData", "GamePlayUtility", "MenuManager", "DynamicUnit", "GameSetup", "UIUtility",
    };

    /// <summary>One end of a reference: a type by its name below the game's namespace, or a hub's member by its file.</summary>
    public readonly record struct Node(string Name, string Folder)
    {
        /// <summary>
        /// Throws if the folder is not in Ranks. NodeOf checks this before it builds a node and
        /// HubNode does not, so a new top folder that holds hub code needs a rank first.
        /// </summary>
        public int Rank => Ranks[Folder];
    }

    /// <summary>"From -> To", with how often it occurs and in which files.</summary>
    public sealed record Upward(string Line, int Count, IReadOnlySet<string> Files);

    /// <summary>
    /// Sorted by line in ordinal order, so the result does not depend on the order of types in the
    /// assembly.
    /// </summary>
    public IReadOnlyList<Upward> UpwardReferences { get; }

    /// <summary>Types whose code lies in another layer's folder than their namespace says (hubs aside).</summary>
    public IReadOnlyList<string> Misplaced { get; }

    /// <summary>
    /// Both readers look into memory owned by objects that the constructor disposes, so nothing may
    /// use them after it returns.
    /// </summary>
    readonly MetadataReader metadata;
    readonly MetadataReader pdb;
    readonly PEReader pe;
    readonly string sourceRoot;
    /// <summary>
    /// A null value is a cached answer as well: the type lies outside the ranked folders.
    /// </summary>
    readonly Dictionary<TypeDefinitionHandle, Node?> typeNodes = [];
    /// <summary>
    /// Holds upward references only, while seen holds each pair of different nodes whatever their
    /// ranks, which is what Refers needs.
    /// </summary>
    readonly Dictionary<string, (int Count, HashSet<string> Files)> found = new(StringComparer.Ordinal);
    readonly HashSet<string> seen = new(StringComparer.Ordinal);

    /// <summary>Whether anything of one node refers to the other, in any direction ("from -> to").</summary>
    public bool Refers(string line) => seen.Contains(line);

    public LayerMap(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        pe = new PEReader(stream);
        metadata = pe.GetMetadataReader();
        // The debug file must lie beside the assembly under the same name, or opening it throws.
        using var pdbStream = File.OpenRead(Path.ChangeExtension(assemblyPath, ".pdb"));
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(pdbStream, MetadataStreamOptions.PrefetchMetadata);
        pdb = pdbProvider.GetMetadataReader();
        // This must come before the first Walk, because FileOf and Segments cut paths by this
        // root.
        sourceRoot = FindSourceRoot();

        var misplaced = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var handle in metadata.TypeDefinitions) Walk(handle, misplaced);
        Misplaced = [.. misplaced];
        UpwardReferences =
        [
            .. found.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                .Select(pair => new Upward(pair.Key, pair.Value.Count, pair.Value.Files)),
        ];
        // Ends the life of the metadata reader too. The results have been copied into strings by
        // now, so Refers keeps working.
        pe.Dispose();
    }

    /// <summary>The folder that holds the game's sources, as the debug information names it.</summary>
    string FindSourceRoot()
    {
        const string marker = "/Cinderwake.Game/";
        foreach (var handle in pdb.Documents)
        {
            // Paths keep the separators of the machine that built the game, so they are brought to
            // one form before comparing.
            string path = pdb.GetString(pdb.GetDocument(handle).Name).Replace('\\', '/');
            int at = path.LastIndexOf("/src" + marker, StringComparison.Ordinal);
            // The 4 is the length of "/src", and the root keeps its final slash. For
            // "/w/src/Cinderwake.Game/UI/A.cs", at is 2 and the root is the first 2 + 4 + 17 = 23
            // characters, which leaves "UI/A.cs" as the relative path.
            if (at >= 0) return path[..(at + 4 + marker.Length)];
        }

        throw new InvalidOperationException("the game's debug information names no source file");
    }

    /// <summary>
    /// Records what one type refers to, member by member. The metadata lists nested types as
    /// entries of their own, so there is no need to descend into them here.
    /// </summary>
    void Walk(TypeDefinitionHandle handle, SortedSet<string> misplaced)
    {
        var self = NodeOf(handle);
        if (self is null) return;
        var type = metadata.GetTypeDefinition(handle);
        bool hub = IsHubOrInHub(handle);
        var typeFiles = new HashSet<string>(StringComparer.Ordinal);

        // Maps each method to its file, or to null if it has none. Properties and events further
        // down have no position of their own and borrow the file of an accessor from here.
        var methodFiles = new Dictionary<MethodDefinitionHandle, string?>();
        foreach (var method in type.GetMethods())
        {
            string? file = FileOf(method);
            methodFiles[method] = file;
            if (file != null) typeFiles.Add(file);
        }

        // Ranks are compared, not folder names, so a type of Items with code in Quest is not
        // reported: both have rank 1. Files in a folder without a rank are passed over.
        if (!hub)
            foreach (string file in typeFiles)
                if (FolderOfFile(file) is { } folder && Ranks.ContainsKey(folder) && Ranks[folder] != self.Value.Rank)
                    misplaced.Add($"{self.Value.Name} has code in {file}");

        // A label for references that belong to no method. With several files the first in ordinal
        // order is used, so that it is stable; a type without code, such as an enum, goes by its
        // name.
        string typeFile = typeFiles.Order(StringComparer.Ordinal).FirstOrDefault() ?? self.Value.Name;
        var atType = new Sink(this, self.Value, typeFile);
        if (!type.BaseType.IsNil) atType.Entity(type.BaseType);
        foreach (var implemented in type.GetInterfaceImplementations())
            atType.Entity(metadata.GetInterfaceImplementation(implemented).Interface);
        atType.Attributes(type.GetCustomAttributes());
        atType.GenericParameters(type.GetGenericParameters());

        foreach (var fieldHandle in type.GetFields())
        {
            var field = metadata.GetFieldDefinition(fieldHandle);
            // A hub's field without a known file falls back to the place of the hub itself.
            var from = hub && FieldFile(fieldHandle) is { } declared ? HubNode(declared) : self.Value;
            var sink = new Sink(this, from, typeFile);
            // The decoded value is of no use. Decoding is done for its side effect, since the sink
            // records each type that the decoder comes across.
            field.DecodeSignature(sink, null);
            sink.Attributes(field.GetCustomAttributes());
        }

        foreach (var (methodHandle, file) in methodFiles)
        {
            var method = metadata.GetMethodDefinition(methodHandle);
            var from = hub && file != null ? HubNode(file) : self.Value;
            var sink = new Sink(this, from, file ?? typeFile);
            method.DecodeSignature(sink, null);
            sink.Attributes(method.GetCustomAttributes());
            foreach (var parameter in method.GetParameters())
                sink.Attributes(metadata.GetParameter(parameter).GetCustomAttributes());
            sink.GenericParameters(method.GetGenericParameters());
            // An address of zero means that there is no body, as for abstract and interface
            // methods. Segments are asked for only in hubs, because other types count as one node
            // however many files they span.
            if (method.RelativeVirtualAddress != 0) sink.Body(pe.GetMethodBody(method.RelativeVirtualAddress), hub ? Segments(methodHandle) : []);
        }

        foreach (var propertyHandle in type.GetProperties())
        {
            var property = metadata.GetPropertyDefinition(propertyHandle);
            var accessors = property.GetAccessors();
            // A property has a getter, a setter or both, and the getter is preferred when choosing
            // the file.
            var accessor = accessors.Getter.IsNil ? accessors.Setter : accessors.Getter;
            string? file = accessor.IsNil ? null : methodFiles.GetValueOrDefault(accessor);
            var sink = new Sink(this, hub && file != null ? HubNode(file) : self.Value, file ?? typeFile);
            property.DecodeSignature(sink, null);
            sink.Attributes(property.GetCustomAttributes());
        }

        foreach (var eventHandle in type.GetEvents())
        {
            var definition = metadata.GetEventDefinition(eventHandle);
            string? file = definition.GetAccessors().Adder is { IsNil: false } adder ? methodFiles.GetValueOrDefault(adder) : null;
            var sink = new Sink(this, hub && file != null ? HubNode(file) : self.Value, file ?? typeFile);
            sink.Entity(definition.Type);
            sink.Attributes(definition.GetCustomAttributes());
        }
    }

    /// <summary>The source file of a method's code, relative to the game's folder, or null if it has none.</summary>
    string? FileOf(MethodDefinitionHandle method)
    {
        var info = pdb.GetMethodDebugInformation(method);
        var document = info.Document;
        // The method's own document is empty if its code spans several files or has no sequence
        // points. In the first case the file of the first point stands for the whole method, and
        // Segments gives the finer division.
        if (document.IsNil)
        {
            foreach (var point in info.GetSequencePoints())
            {
                document = point.Document;
                break;
            }
        }

        if (document.IsNil) return null;
        string path = pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/');
        // Code from a file outside the game's folder, such as a generated one, counts as having no
        // file.
        return path.StartsWith(sourceRoot, StringComparison.Ordinal) ? path[sourceRoot.Length..] : null;
    }

    /// <summary>
    /// Where a hub's method changes file: a constructor runs the field initialisers of every file of the hub, each counted
    /// at its own file.
    /// </summary>
    List<(int Offset, Node From, string File)> Segments(MethodDefinitionHandle method)
    {
        var segments = new List<(int, Node, string)>();
        DocumentHandle last = default;
        foreach (var point in pdb.GetMethodDebugInformation(method).GetSequencePoints())
        {
            // Hidden points stand for no source text. A point in the same file as the one before
            // adds no boundary, so a segment begins only where the file changes.
            if (point.IsHidden || point.Document == last) continue;
            last = point.Document;
            string path = pdb.GetString(pdb.GetDocument(point.Document).Name).Replace('\\', '/');
            if (path.StartsWith(sourceRoot, StringComparison.Ordinal))
                segments.Add((point.Offset, HubNode(path[sourceRoot.Length..]), path[sourceRoot.Length..]));
        }

        // With a single file there is nothing to switch, and the caller already knows that file
        // from FileOf. An empty list tells it to keep that one throughout.
        return segments.Count > 1 ? segments : [];
    }

    /// <summary>
    /// "UI/Theme/Ui.cs" gives "UI", and a file directly in the game's folder gives null.
    /// </summary>
    static string? FolderOfFile(string file) => file.IndexOf('/') is > 0 and var slash ? file[..slash] : null;

    /// <summary>
    /// The node's name is the file's path. Its slash is what TargetOf uses to tell such a node from
    /// one named by namespace. The file must lie in a folder.
    /// </summary>
    static Node HubNode(string file) => new(file, FolderOfFile(file)!);

    bool IsHubOrInHub(TypeDefinitionHandle handle)
    {
        var outer = Outermost(handle);
        var type = metadata.GetTypeDefinition(outer);
        return Hubs.Contains(metadata.GetString(type.Name)) && metadata.GetString(type.Namespace).StartsWith(Prefix, StringComparison.Ordinal);
    }

    /// <summary>
    /// Nested types carry no namespace of their own in the metadata, so both the hub test and the
    /// placement have to start from the outermost type.
    /// </summary>
    TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        while (true)
        {
            var declaring = metadata.GetTypeDefinition(handle).GetDeclaringType();
            if (declaring.IsNil) return handle;
            handle = declaring;
        }
    }

    /// <summary>A type's place, by the namespace of its outermost type; null for types outside the game's namespaces.</summary>
    Node? NodeOf(TypeDefinitionHandle handle)
    {
        if (typeNodes.TryGetValue(handle, out var node)) return node;
        var outermost = Outermost(handle);
        if (outermost != handle && IsHubOrInHub(handle))
        {
            // A lambda's or an iterator's class inside a hub belongs with the topic file that wrote it.
            var files = metadata.GetTypeDefinition(handle).GetMethods().Select(FileOf).OfType<string>().Distinct().ToList();
            // If the methods come from several files, or from none, no single file can stand for
            // the type, and it is placed by the hub's namespace below.
            if (files.Count == 1) return typeNodes[handle] = HubNode(files[0]);
        }

        var outer = metadata.GetTypeDefinition(outermost);
        string space = metadata.GetString(outer.Namespace);
        node = null;
        if (space.StartsWith(Prefix, StringComparison.Ordinal))
        {
            // For a type Ui in Cinderwake.Game.UI.Theme, below is "UI.Theme", the folder is "UI"
            // and the node is named "UI.Theme.Ui". The outermost type's name is used, so a nested
            // type shares its node and references between the two drop out in Record.
            string below = space[Prefix.Length..];
            string folder = below.Split('.')[0];
            if (Ranks.ContainsKey(folder)) node = new Node(below + "." + metadata.GetString(outer.Name), folder);
        }

        typeNodes[handle] = node;
        return node;
    }

    /// <summary>The place of a member that is referred to: a hub's member goes by its file.</summary>
    Node? NodeOfMember(TypeDefinitionHandle parent, MethodDefinitionHandle method)
    {
        // Without a file, as for an accessor with no source position, the member goes by its type.
        if (IsHubOrInHub(parent) && FileOf(method) is { } file) return HubNode(file);
        return TargetOf(parent);
    }

    /// <summary>
    /// The place of a type that is referred to. The compiler keeps the lambdas of all of a hub's files in one class of its own;
    /// only the hub's members use it, and what its methods refer to is counted at their own files.
    /// </summary>
    Node? TargetOf(TypeDefinitionHandle handle)
    {
        // The conditional covers the whole chain of tests. Null is returned only when the type
        // belongs to a hub, has a generated name beginning with '<' and got no file of its own,
        // which shows in a node name without a slash.
        var node = NodeOf(handle);
        return node is { } place && IsHubOrInHub(handle) && metadata.GetString(metadata.GetTypeDefinition(handle).Name).StartsWith('<')
            && !place.Name.Contains('/') ? null : node;
    }

    void Record(Node from, Node to, string file)
    {
        // Equal names mean the same type, or the same file of a hub, and a reference within one
        // node is of no interest.
        if (from.Name == to.Name) return;
        string line = $"{from.Name} -> {to.Name}";
        seen.Add(line);
        // Only a strictly higher rank counts as upward, so Items may refer to Quest. The pair has
        // been noted in seen by then.
        if (to.Rank <= from.Rank) return;
        if (!found.TryGetValue(line, out var entry)) found[line] = entry = (0, new HashSet<string>(StringComparer.Ordinal));
        // The tuple is a copy, so the new count has to be stored back. The set inside it is
        // shared, so adding the file afterwards still reaches the stored entry.
        found[line] = (entry.Count + 1, entry.Files);
        entry.Files.Add(file);
    }

    /// <summary>Collects what one member refers to. Signatures are decoded only for the types they name.</summary>
    sealed class Sink(LayerMap map, Node from, string file) : ISignatureTypeProvider<object?, object?>
    {
        /// <summary>
        /// Fields that can change, because Body moves them on when a constructor's code passes into
        /// another file.
        /// </summary>
        Node from = from;
        string file = file;

        readonly MetadataReader md = map.metadata;

        void To(Node? node)
        {
            if (node is { } to) map.Record(from, to, file);
        }

        /// <summary>
        /// Resolves a handle to the game types behind it and records them. Kinds without a case,
        /// above all references to types in other assemblies, are ignored, since they have no
        /// layer.
        /// </summary>
        public void Entity(EntityHandle handle)
        {
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    To(map.TargetOf((TypeDefinitionHandle)handle));
                    break;
                case HandleKind.TypeSpecification:
                    md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.MethodDefinition:
                    var method = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                    To(map.NodeOfMember(method.GetDeclaringType(), (MethodDefinitionHandle)handle));
                    break;
                case HandleKind.FieldDefinition:
                    var field = (FieldDefinitionHandle)handle;
                    var owner = md.GetFieldDefinition(field).GetDeclaringType();
                    // A hub's field goes by its file where one is known, and otherwise by its
                    // owner like any other type.
                    To(map.IsHubOrInHub(owner) && map.FieldFile(field) is { } declared ? HubNode(declared) : map.TargetOf(owner));
                    break;
                case HandleKind.MemberReference:
                    // This is how a member of a constructed generic type or of another assembly is
                    // named. Following the parent reaches the type arguments: a call on a List of
                    // some game type records that game type.
                    Entity(md.GetMemberReference((MemberReferenceHandle)handle).Parent);
                    break;
                case HandleKind.MethodSpecification:
                    var specification = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // A call to a generic method refers to two things, the method itself and the
                    // type arguments it is called with.
                    Entity(specification.Method);
                    specification.DecodeSignature(this, null);
                    break;
                case HandleKind.StandaloneSignature:
                    var signature = md.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    // One handle kind covers both the list of a body's locals and the signature of
                    // an indirect call, and each has its own decoder.
                    if (signature.GetKind() == StandaloneSignatureKind.LocalVariables) signature.DecodeLocalSignature(this, null);
                    else signature.DecodeMethodSignature(this, null);
                    break;
            }
        }

        public void Attributes(CustomAttributeHandleCollection attributes)
        {
            // An attribute is stored as a call to its constructor, so resolving the constructor
            // gives the attribute's type.
            foreach (var handle in attributes) Entity(md.GetCustomAttribute(handle).Constructor);
        }

        public void GenericParameters(GenericParameterHandleCollection parameters)
        {
            foreach (var parameter in parameters)
                foreach (var constraint in md.GetGenericParameter(parameter).GetConstraints())
                    Entity(md.GetGenericParameterConstraint(constraint).Type);
        }

        public void Body(MethodBodyBlock body, List<(int Offset, Node From, string File)> segments)
        {
            // Locals and catch types have no offset, so they are recorded before the loop starts
            // moving between files and count at the method's own file.
            if (!body.LocalSignature.IsNil) Entity(body.LocalSignature);
            foreach (var region in body.ExceptionRegions)
                if (!region.CatchType.IsNil) Entity(region.CatchType);
            int segment = 0;
            foreach (var (offset, code, token) in Instructions(body))
            {
                // Relies on both lists running in rising offset. With segments at 0 and 12, an
                // instruction at 7 counts for the first file and the one at 12 already for the
                // second.
                while (segment < segments.Count && segments[segment].Offset <= offset)
                    (_, from, file) = segments[segment++];
                // A string load carries a token into the string heap, which is not an entity and
                // cannot be resolved as one. Zero means that the instruction has no token.
                if (token != 0 && code != ILOpCode.Ldstr) Entity(MetadataTokens.EntityHandle(token));
            }
        }

        public object? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            // The signature callback that does the recording. The ones below it only satisfy the
            // interface or pass a nested specification on.
            To(map.TargetOf(handle));
            return null;
        }

        public object? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => null;
        public object? GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);
        /// <summary>
        /// These can return null because the decoder visits the inner types first. For a list of
        /// arrays of a game type, GetTypeFromDefinition has already recorded the game type before
        /// GetSZArrayType and GetGenericInstantiation are called.
        /// </summary>
        public object? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;
        public object? GetSZArrayType(object? elementType) => null;
        public object? GetArrayType(object? elementType, ArrayShape shape) => null;
        public object? GetByReferenceType(object? elementType) => null;
        public object? GetPointerType(object? elementType) => null;
        public object? GetPinnedType(object? elementType) => null;
        public object? GetGenericInstantiation(object? genericType, ImmutableArray<object?> typeArguments) => null;
        public object? GetGenericMethodParameter(object? genericContext, int index) => null;
        public object? GetGenericTypeParameter(object? genericContext, int index) => null;
        public object? GetFunctionPointerType(MethodSignature<object?> signature) => null;
        public object? GetModifiedType(object? modifier, object? unmodifiedType, bool isRequired) => null;
    }

    /// <summary>Each instruction of a body, with its token if it has one.</summary>
    static IEnumerable<(int Offset, ILOpCode Code, int Token)> Instructions(MethodBodyBlock body)
    {
        var il = body.GetILReader();
        var found = new List<(int, ILOpCode, int)>();
        while (il.RemainingBytes > 0)
        {
            // Taken before the opcode is read, so that it matches the offsets of the sequence
            // points.
            int offset = il.Offset;
            int code = il.ReadByte();
            // 0xFE announces an opcode of two bytes. FE followed by 06 becomes 0xFE06, which is
            // Ldftn in the enum.
            if (code == 0xFE) code = 0xFE00 | il.ReadByte();
            int token = 0;
            switch (OperandOf((ILOpCode)code))
            {
                case Operand.Token:
                    token = il.ReadInt32();
                    break;
                case Operand.Switch:
                    // A switch holds a count and then that many targets of four bytes each: with 3
                    // targets, 12 bytes are skipped after the count.
                    int targets = il.ReadInt32();
                    il.Offset += targets * 4;
                    break;
                case var size:
                    // The remaining enum values are the operand's size in bytes, so None moves
                    // nothing and Long moves 8.
                    il.Offset += (int)size;
                    break;
            }

            found.Add((offset, (ILOpCode)code, token));
        }

        return found;
    }

    /// <summary>
    /// Filled once for each owning type, because placing one field means reading the constructors
    /// and methods of the whole type.
    /// </summary>
    readonly Dictionary<TypeDefinitionHandle, Dictionary<FieldDefinitionHandle, string>> fieldFiles = [];

    /// <summary>
    /// The file that declares a hub's field: that of its initialiser, of its auto-property's accessors, or of the lambda whose
    /// delegate it caches; null for a plain field, which the compiled game does not place.
    /// </summary>
    string? FieldFile(FieldDefinitionHandle handle)
    {
        var owner = metadata.GetFieldDefinition(handle).GetDeclaringType();
        if (!fieldFiles.TryGetValue(owner, out var files))
        {
            var methods = metadata.GetTypeDefinition(owner).GetMethods().ToDictionary(method => method, FileOf);
            // Initialisers are placed first and win: the loop below skips a field that already has
            // a file.
            files = fieldFiles[owner] = InitialisedFields(owner, methods);
            foreach (var field in metadata.GetTypeDefinition(owner).GetFields())
            {
                string name = metadata.GetString(metadata.GetFieldDefinition(field).Name);
                // Works out which method gives the field away. "<Gold>k__BackingField" leads to
                // "get_Gold", and the cached delegate "<>9__12_0" to a lambda whose name ends in
                // "b__12_0". Any other name gives null and the field stays unplaced.
                string? accessor = name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal)
                    ? name[1..name.IndexOf('>')] is var property ? "get_" + property : null
                    : name.StartsWith("<>9__", StringComparison.Ordinal) ? "b__" + name["<>9__".Length..] : null;
                if (accessor == null || files.ContainsKey(field)) continue;
                // Replacing the first letter turns "get_Gold" into "set_Gold", which finds a
                // property without a usable getter. Only methods with a file are considered, and
                // if none fits the result is an empty pair whose Value is null.
                var method = methods.FirstOrDefault(pair => pair.Value != null && metadata.GetString(metadata.GetMethodDefinition(pair.Key).Name) is var named
                    && (named == accessor || named == "s" + accessor[1..] || (accessor.StartsWith("b__") && named.EndsWith(accessor, StringComparison.Ordinal))));
                if (method.Value != null) files[field] = method.Value;
            }
        }

        return files.GetValueOrDefault(handle);
    }

    /// <summary>The file of each field of a hub that a constructor sets: the file of its initialiser.</summary>
    Dictionary<FieldDefinitionHandle, string> InitialisedFields(TypeDefinitionHandle handle, Dictionary<MethodDefinitionHandle, string?> methods)
    {
        var files = new Dictionary<FieldDefinitionHandle, string>();
        foreach (var method in methods.Keys)
        {
            var definition = metadata.GetMethodDefinition(method);
            // Instance and static constructors both count, since the initialisers of static fields
            // run in the static one.
            if (metadata.GetString(definition.Name) is not (".ctor" or ".cctor") || definition.RelativeVirtualAddress == 0) continue;
            var segments = Segments(method);
            int segment = 0;
            // Starts with the constructor's own file, which holds throughout if there are no
            // segments. Otherwise the file moves on just as in Sink.Body.
            string? file = methods[method];
            foreach (var (offset, code, token) in Instructions(pe.GetMethodBody(definition.RelativeVirtualAddress)))
            {
                while (segment < segments.Count && segments[segment].Offset <= offset)
                    (_, _, file) = segments[segment++];
                if (code is not (ILOpCode.Stfld or ILOpCode.Stsfld) || file == null) continue;
                var target = MetadataTokens.EntityHandle(token);
                // Stores to fields of other types are left out. TryAdd keeps the first store
                // found, and C# runs initialisers ahead of the constructor's body, so a later
                // assignment there does not move the field. A field that is set only in the body
                // gets the file of that body.
                if (target.Kind == HandleKind.FieldDefinition
                    && metadata.GetFieldDefinition((FieldDefinitionHandle)target).GetDeclaringType() == handle)
                    files.TryAdd((FieldDefinitionHandle)target, file);
            }
        }

        return files;
    }

    /// <summary>
    /// Positive values are sizes in bytes and are added to the offset as they are. The negative
    /// ones mark operands that need reading, so a new member must keep to this split.
    /// </summary>
    enum Operand { None = 0, Byte = 1, Short = 2, Int = 4, Long = 8, Token = -1, Switch = -2 }

    /// <summary>
    /// Gives the operand that follows each opcode. An opcode with an operand must be listed here:
    /// it would otherwise fall to None, and its operand bytes would be read as the next
    /// instructions. The range arms rely on the branch opcodes having consecutive values, with a
    /// one-byte target in the short forms and four bytes in the long ones.
    /// </summary>
    static Operand OperandOf(ILOpCode code) => code switch
    {
        ILOpCode.Ldarg_s or ILOpCode.Ldarga_s or ILOpCode.Starg_s or ILOpCode.Ldloc_s or ILOpCode.Ldloca_s or ILOpCode.Stloc_s
            or ILOpCode.Ldc_i4_s or ILOpCode.Unaligned or ILOpCode.Leave_s => Operand.Byte,
        >= ILOpCode.Br_s and <= ILOpCode.Blt_un_s => Operand.Byte,
        ILOpCode.Ldarg or ILOpCode.Ldarga or ILOpCode.Starg or ILOpCode.Ldloc or ILOpCode.Ldloca or ILOpCode.Stloc => Operand.Short,
        >= ILOpCode.Br and <= ILOpCode.Blt_un => Operand.Int,
        ILOpCode.Ldc_i4 or ILOpCode.Ldc_r4 or ILOpCode.Leave => Operand.Int,
        ILOpCode.Ldc_i8 or ILOpCode.Ldc_r8 => Operand.Long,
        (ILOpCode)0xFE19 => Operand.Byte,
        ILOpCode.Switch => Operand.Switch,
        ILOpCode.Jmp or ILOpCode.Call or ILOpCode.Calli or ILOpCode.Callvirt or ILOpCode.Cpobj or ILOpCode.Ldobj or ILOpCode.Ldstr
            or ILOpCode.Newobj or ILOpCode.Castclass or ILOpCode.Isinst or ILOpCode.Unbox or ILOpCode.Ldfld or ILOpCode.Ldflda
            or ILOpCode.Stfld or ILOpCode.Ldsfld or ILOpCode.Ldsflda or ILOpCode.Stsfld or ILOpCode.Stobj or ILOpCode.Box
            or ILOpCode.Newarr or ILOpCode.Ldelema or ILOpCode.Ldelem or ILOpCode.Stelem or ILOpCode.Unbox_any
            or ILOpCode.Refanyval or ILOpCode.Mkrefany or ILOpCode.Ldtoken or ILOpCode.Ldftn or ILOpCode.Ldvirtftn
            or ILOpCode.Initobj or ILOpCode.Constrained or ILOpCode.Sizeof => Operand.Token,
        _ => Operand.None,
    };
}
