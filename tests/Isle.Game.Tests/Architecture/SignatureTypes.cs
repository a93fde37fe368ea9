/*
 * Flattens a signature into the types it names, as the callbacks of the System.Reflection.Metadata
 * decoder. The decoder works from the inside out: leaves are named by the resolve delegate, which
 * TypeUses supplies, wrappers such as arrays and pointers hand on their element's list, and
 * generic instantiations, modifiers and function pointers join lists. Repeats are left in, because
 * TypeUses gathers the results into sets.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Isle.Game.Tests.Architecture;

/// <summary>Decodes a signature into every type it names: element types, generic arguments, modifiers.</summary>
internal sealed class SignatureTypes(Func<EntityHandle, IEnumerable<TypeName>> resolve) : ISignatureTypeProvider<ImmutableArray<TypeName>, object?>
{
    /// <summary>
    /// Primitives, string and object among them, are encoded as codes rather than handles and add
    /// nothing to the uses.
    /// </summary>
    public ImmutableArray<TypeName> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

    public ImmutableArray<TypeName> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [.. resolve(handle)];

    public ImmutableArray<TypeName> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => [.. resolve(handle)];

    /// <summary>
    /// A type specification is itself a signature, so it is decoded by this same provider.
    /// </summary>
    public ImmutableArray<TypeName> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    public ImmutableArray<TypeName> GetSZArrayType(ImmutableArray<TypeName> elementType) => elementType;

    public ImmutableArray<TypeName> GetArrayType(ImmutableArray<TypeName> elementType, ArrayShape shape) => elementType;

    public ImmutableArray<TypeName> GetByReferenceType(ImmutableArray<TypeName> elementType) => elementType;

    public ImmutableArray<TypeName> GetPointerType(ImmutableArray<TypeName> elementType) => elementType;

    public ImmutableArray<TypeName> GetPinnedType(ImmutableArray<TypeName> elementType) => elementType;

    /// <summary>
    /// List&lt;Dictionary&lt;int, Uri&gt;&gt; gives List, Dictionary and Uri; the int adds nothing.
    /// </summary>
    public ImmutableArray<TypeName> GetGenericInstantiation(ImmutableArray<TypeName> genericType, ImmutableArray<ImmutableArray<TypeName>> typeArguments) =>
        [.. genericType, .. typeArguments.SelectMany(a => a)];

    /// <summary>
    /// A type parameter names no type of its own; TypeUses reads its constraints separately. The
    /// context is therefore never consulted, and callers may pass null.
    /// </summary>
    public ImmutableArray<TypeName> GetGenericMethodParameter(object? genericContext, int index) => [];

    public ImmutableArray<TypeName> GetGenericTypeParameter(object? genericContext, int index) => [];

    public ImmutableArray<TypeName> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeName>> signature) => All(signature);

    public ImmutableArray<TypeName> GetModifiedType(ImmutableArray<TypeName> modifier, ImmutableArray<TypeName> unmodifiedType, bool isRequired) =>
        [.. unmodifiedType, .. modifier];

    public static ImmutableArray<TypeName> All(MethodSignature<ImmutableArray<TypeName>> signature) =>
        [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(p => p)];
}
