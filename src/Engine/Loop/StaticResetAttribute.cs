namespace Varnhold.Engine.Loop;

/// <summary>
/// Marks a parameterless static void method that puts its type's process-wide state back to how a fresh start of
/// the app has it. <see cref="StaticResets.ResetAll"/> finds and calls every such method; each new
/// <see cref="EngineHost"/> does so, so one host never sees what an earlier one left in a static.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class StaticResetAttribute : Attribute;
