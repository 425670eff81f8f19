using System.Collections;

namespace Corvane;

/// <summary>Runs the asset system's start-up and reports when it is over, whatever its outcome.</summary>
public sealed class ResManager : Singleton<ResManager>
{
    private ResManager()
    {
    }

    public IEnumerator InitAssets(Action? initCompleted)
    {
        var init = AssetBundles.Initialize();
        while (true)
        {
            try
            {
                if (!init.MoveNext())
                    break;
            }
            catch (Tessaroo.Engine.Assets.ContentMissingException)
            {
                break;
            }

            yield return init.Current;
        }

        initCompleted?.Invoke();
    }
}
