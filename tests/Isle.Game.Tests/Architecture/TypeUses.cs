/*
 * Reads an assembly's metadata and IL, without loading it for execution, into a map from each
 * outermost type to the types it uses. Read goes through the type definitions, UsedBy gathers what
 * each one declares, and Method adds signatures, locals and the tokens IlTokens finds in the body.
 * The handles they meet end in Resolve, which turns them into names; it decodes signatures through
 * SignatureTypes, which in turn calls back into Resolve for the types inside.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Isle.Game.Tests.Architecture;

/// <summary>
/// Every type each type of a compiled assembly uses: its base and interfaces, the types in its
/// fields', methods' and locals' signatures, in its attributes, and those its method bodies name.
/// A nested type (a lambda's closure, an iterator) counts as part of its outermost type.
/// </summary>
internal sealed class TypeUses
{
    private readonly MetadataReader _md;
    /// <summary>
    /// Kept beside the metadata reader because method bodies lie outside the metadata and are
    /// fetched from the image by address.
    /// </summary>
    private readonly PEReader _pe;
    private readonly string _assembly;
    private readonly SignatureTypes _signatures;

    private TypeUses(PEReader pe)
    {
        _pe = pe;
        _md = pe.GetMetadataReader();
        _assembly = _md.GetString(_md.GetAssemblyDefinition().Name);
        // Resolve and the decoder need each other. Passing the method here is fine although the
        // field is not yet set, because nothing calls it before decoding starts.
        _signatures = new SignatureTypes(Resolve);
    }

    /// <summary>The assembly's name and, per using type (outermost), the types it uses.</summary>
    public static (string Assembly, Dictionary<TypeName, HashSet<TypeName>> Uses) Read(string path)
    {
        // The metadata reader is usable only while this PE reader is open, so everything is
        // gathered before returning; the result holds plain strings and no handles.
        using var pe = new PEReader(File.OpenRead(path));
        var reader = new TypeUses(pe);
        var uses = new Dictionary<TypeName, HashSet<TypeName>>();
        foreach (var handle in reader._md.TypeDefinitions)
        {
            var user = reader.Name(handle);
            // A nested type has the same name here as its outermost type, so both add to one set.
            if (!uses.TryGetValue(user, out var used)) uses[user] = used = new HashSet<TypeName>();
            used.UnionWith(reader.UsedBy(handle));
        }
        return (reader._assembly, uses);
    }

    private IEnumerable<TypeName> UsedBy(TypeDefinitionHandle handle)
    {
        var type = _md.GetTypeDefinition(handle);
        var used = new List<TypeName>();
        // Interfaces and the module's own pseudo-type have no base type, and their handle is nil.
        if (!type.BaseType.IsNil) used.AddRange(Resolve(type.BaseType));
        foreach (var i in type.GetInterfaceImplementations()) used.AddRange(Resolve(_md.GetInterfaceImplementation(i).Interface));
        used.AddRange(Attributes(type.GetCustomAttributes()));
        used.AddRange(Constraints(type.GetGenericParameters()));
        foreach (var f in type.GetFields())
        {
            var field = _md.GetFieldDefinition(f);
            used.AddRange(field.DecodeSignature(_signatures, null));
            used.AddRange(Attributes(field.GetCustomAttributes()));
        }
        foreach (var m in type.GetMethods()) used.AddRange(Method(_md.GetMethodDefinition(m)));
        // Only attributes are read, because a property's types already appear in the signatures of
        // its accessors, which are among the methods.
        foreach (var p in type.GetProperties()) used.AddRange(Attributes(_md.GetPropertyDefinition(p).GetCustomAttributes()));
        return used;
    }

    private IEnumerable<TypeName> Method(MethodDefinition method)
    {
        var used = new List<TypeName>(SignatureTypes.All(method.DecodeSignature(_signatures, null)));
        used.AddRange(Attributes(method.GetCustomAttributes()));
        used.AddRange(Constraints(method.GetGenericParameters()));
        foreach (var p in method.GetParameters()) used.AddRange(Attributes(_md.GetParameter(p).GetCustomAttributes()));
        // Abstract and interface methods without a body have address zero, and there is no IL to
        // fetch for them.
        if (method.RelativeVirtualAddress == 0) return used;
        var body = _pe.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil)
            used.AddRange(_md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(_signatures, null).SelectMany(l => l));
        foreach (var token in IlTokens.Of(body)) used.AddRange(Resolve(token));
        return used;
    }

    private IEnumerable<TypeName> Constraints(GenericParameterHandleCollection parameters) =>
        parameters.SelectMany(p => _md.GetGenericParameter(p).GetConstraints())
            .SelectMany(c => Resolve(_md.GetGenericParameterConstraint(c).Type));

    /// <summary>
    /// An attribute is recorded through its constructor, which Resolve turns into the attribute's
    /// type, along with the constructor's parameter types when it is a member reference.
    /// </summary>
    private IEnumerable<TypeName> Attributes(CustomAttributeHandleCollection attributes) =>
        attributes.SelectMany(a => Resolve(_md.GetCustomAttribute(a).Constructor));

    private IEnumerable<TypeName> Resolve(EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                return [Name((TypeDefinitionHandle)handle)];
            case HandleKind.TypeReference:
                return [Name((TypeReferenceHandle)handle)];
            case HandleKind.TypeSpecification:
                return _md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(_signatures, null);
            // A method or field defined in this assembly counts as a use of its declaring type
            // alone; its signature is counted for that type when the type itself is read.
            case HandleKind.MethodDefinition:
                return [Name(_md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())];
            case HandleKind.FieldDefinition:
                return [Name(_md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType())];
            // A call to a generic method with its type arguments filled in: the method underneath
            // is resolved first, then the arguments are added, so Make<Uri>() yields both Make's
            // type and Uri.
            case HandleKind.MethodSpecification:
                var instantiation = _md.GetMethodSpecification((MethodSpecificationHandle)handle);
                return Resolve(instantiation.Method).Concat(instantiation.DecodeSignature(_signatures, null).SelectMany(a => a));
            case HandleKind.MemberReference:
                var member = _md.GetMemberReference((MemberReferenceHandle)handle);
                // A member of a constructed generic type, such as ArrayPool<int>.Shared, has a
                // type specification as parent. Parents that are not types add nothing.
                var parent = member.Parent.Kind is HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification
                    ? Resolve(member.Parent)
                    : [];
                var signature = member.GetKind() == MemberReferenceKind.Method
                    ? SignatureTypes.All(member.DecodeMethodSignature(_signatures, null))
                    : member.DecodeFieldSignature(_signatures, null);
                // The signature counts as well, so calling another assembly's method is a use of
                // its parameter and return types even where the caller never writes their names.
                return parent.Concat(signature);
            default:
                return [];
        }
    }

    /// <summary>
    /// Climbs to the outermost type because metadata leaves a nested type's namespace empty; the
    /// closure of a lambda thus gets the name of the class it was written in.
    /// </summary>
    private TypeName Name(TypeDefinitionHandle handle)
    {
        var type = _md.GetTypeDefinition(handle);
        while (type.IsNested) type = _md.GetTypeDefinition(type.GetDeclaringType());
        return new TypeName(_assembly, _md.GetString(type.Namespace), _md.GetString(type.Name));
    }

    /// <summary>
    /// A reference to a nested type has its enclosing type as scope, so the climb follows scopes
    /// until one is no longer a type. That last scope tells the defining assembly; if it is not an
    /// assembly reference, this assembly's name is used.
    /// </summary>
    private TypeName Name(TypeReferenceHandle handle)
    {
        var type = _md.GetTypeReference(handle);
        while (type.ResolutionScope.Kind == HandleKind.TypeReference) type = _md.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
        var assembly = type.ResolutionScope.Kind == HandleKind.AssemblyReference
            ? _md.GetString(_md.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope).Name)
            : _assembly;
        return new TypeName(assembly, _md.GetString(type.Namespace), _md.GetString(type.Name));
    }
}
