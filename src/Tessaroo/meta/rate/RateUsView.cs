using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The rate prompt after a won level: close, not now, or love it (which launches the review flow).</summary>
public sealed partial class RateUsView : UIWindowBase
{
    public Button closeBtn = null!, downVoteBtn = null!, upVoteBtn = null!;
}
