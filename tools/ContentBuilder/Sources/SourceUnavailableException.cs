namespace Talvoro.ContentBuilder.Sources;

/// <summary>A source the builder needs could not be fetched or read; the build stops with its message.</summary>
internal sealed class SourceUnavailableException(string message) : Exception(message);
