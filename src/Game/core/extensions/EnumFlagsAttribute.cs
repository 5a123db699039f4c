namespace Varnhold.Core.Extensions;

/// <summary>Marks an authored enum field as a set of flags; only authoring tools read it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagsAttribute : Attribute
{
}
