namespace Ricochet.Desktop.Resources;

/// <summary>
/// Owns every GL resource of the window (the font, the vertex buffers): each is added after the context exists
/// and released in reverse order of loading when the store is disposed, before the window closes.
/// </summary>
internal sealed class ResourceStore : IDisposable
{
    private readonly Stack<Action> releases = new();

    /// <summary>Keeps <paramref name="resource"/> until disposal, when <paramref name="release"/> frees it.</summary>
    public T Add<T>(T resource, Action<T> release)
    {
        releases.Push(() => release(resource));
        return resource;
    }

    public void Dispose()
    {
        while (releases.Count > 0) releases.Pop()();
    }
}
