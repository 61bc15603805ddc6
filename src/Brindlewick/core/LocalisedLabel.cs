using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>A fixed label: shows the text of its key in the language loaded when its scene starts.</summary>
public sealed class LocalisedLabel : Component
{
    public string key = "";

    protected override void Start()
    {
        if (GetComponent<Text>() is Text text) text.Content = DLanguage.getText(key);
    }
}
