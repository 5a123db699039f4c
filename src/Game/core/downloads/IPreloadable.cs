namespace Varnhold.Core.Downloads;

/// <summary>An asset that loads what it refers to ahead of use, so the first use does not wait.</summary>
public interface IPreloadable
{
    void Preload();
}
