namespace Varnhold.Core.Messages;

/// <summary>The type of authored message fields; its integer value is read as a <see cref="Message"/>.</summary>
public enum InspectorMessages
{
}
