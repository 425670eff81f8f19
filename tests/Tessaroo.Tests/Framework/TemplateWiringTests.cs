using System.Collections;
using System.Reflection;
using Corvane.UI;
using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Scenes;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Framework;

/// <summary>Every template, built as the game builds it, wires each widget its parts expose.</summary>
public sealed class TemplateWiringTests : IDisposable
{
    /// <summary>
    /// The widgets a template may leave empty, by the class that declares them: a window may have no mask, notch
    /// panels or texts to localise, the version line is shown once where the old layout had three, the guide's
    /// hand finds its button at each step, a shop card holds only the texts of its kind, and the gift box has no
    /// particles.
    /// </summary>
    private static readonly (string Class, string[] Fields)[] Optional =
    [
        (nameof(UIWindowBase), ["bgMask", "topRectTrans", "midRectTrans", "i18nMeshPros", "i18nTexts"]),
        (nameof(PauseViewUI), ["versionText2", "versionText3"]),
        (nameof(SettingViewUI), ["versionText2", "versionText3"]),
        (nameof(GuideViewUI), ["mHandParentTrans"]),
        (nameof(ShopItemViewUI), ["buyPriceText", "coinsText", "packageCoinText", "packageNameText", "shuffleToolsText", "tipToolsText", "toolText", "undoToolsText"]),
        (nameof(GiftAnimBox), ["mParticleSystems"]),
    ];

    private readonly string data = Directory.CreateTempSubdirectory("wiring").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void EveryTemplateWiresEachWidgetButTheNamedOptionalOnes() => Isolated.Run(Wiring, data);

    private static void Wiring(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var unset = new List<string>();
        var built = 0;
        foreach (var address in Templates.Addresses.Order(StringComparer.Ordinal).ToList())
        {
            var root = Templates.Instantiate(address)!;
            built++;
            foreach (var part in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (part.GetType().Assembly == typeof(UIWindowBase).Assembly)
                    unset.AddRange(Unset(part).Select(field => $"{root.Name} ({Path.GetFileName(address)}): {field} on '{part.Node.Name}'"));
            }

            World.Destroy(root, immediate: true);
        }

        Assert.True(built > WindowCatalog.Pairs.Count(), "the templates were not registered");
        Assert.True(unset.Count == 0, "widgets left unset by their template:\n" + string.Join("\n", unset.Distinct()));
    }

    /// <summary>The public widget fields of a part that hold nothing: a node or component left null, or a list of them empty or holding a null.</summary>
    private static IEnumerable<string> Unset(Component part)
    {
        foreach (var field in part.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = field.FieldType;
            var element = type.IsArray ? type.GetElementType()!
                : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
                : type;
            if (!typeof(Component).IsAssignableFrom(element) && !typeof(Node).IsAssignableFrom(element))
                continue;
            var owner = field.DeclaringType!.Name;
            if (Optional.Any(o => o.Class == owner && o.Fields.Contains(field.Name)))
                continue;
            var value = field.GetValue(part);
            if (value == null || (value is IList list && (list.Count == 0 || list.Contains(null))))
                yield return owner + "." + field.Name;
        }
    }
}
