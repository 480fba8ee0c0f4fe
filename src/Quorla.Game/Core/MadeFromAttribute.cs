namespace Quorla.Game.Core;

/// <summary>Names the template of an <see cref="AmbitSingletonP{T}"/> whose path is not the usual one.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MadeFromAttribute(string templatePath) : Attribute
{
    public string TemplatePath => templatePath;
}
