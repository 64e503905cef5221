using System.Text;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Fills a tutorial text's "{name}" places with the words for that control on the device the player
/// used last ("the arrow keys", "the D-pad", "drag on the maze"). A control tied to a game action
/// names the player's bindings as they are now. A name with no words is left as written.
/// </summary>
public sealed class ControlWords
{
    private static readonly InputDevice[] Devices = Enum.GetValues<InputDevice>();

    private readonly Dictionary<string, ControlWordsData> _byName = new(StringComparer.Ordinal);
    // Each text is filled in once per device and kept: a step's text comes back every time the
    // player switches hands, and the tutorial level may be played again.
    private readonly Dictionary<(string Text, InputDevice Device), string> _rendered = [];

    private readonly ControlBindings? _bindings;
    private int _renderedFor;

    public ControlWords(IEnumerable<ControlWordsData> controls, ControlBindings? bindings = null)
    {
        ArgumentNullException.ThrowIfNull(controls);
        _bindings = bindings;
        _renderedFor = bindings?.Version ?? 0;
        foreach (ControlWordsData control in controls)
            _byName.TryAdd(control.name, control);
    }

    public static ControlWords None { get; } = new([]);

    /// <summary>Every name a text puts in braces, in order.</summary>
    public static IEnumerable<string> Names(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int at = 0;
        while (Next(text, at, out int open, out int close))
        {
            yield return text[(open + 1)..close];
            at = close + 1;
        }
    }

    public string Render(string text, InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Without words every place stays as written (and the shared empty set stays untouched).
        if (_byName.Count == 0 || !text.Contains('{', StringComparison.Ordinal))
            return text;
        // Rebound keys make every text again.
        if (_bindings is not null && _bindings.Version != _renderedFor)
        {
            _rendered.Clear();
            _renderedFor = _bindings.Version;
        }
        if (_rendered.TryGetValue((text, device), out string? known))
            return known;
        string filled = Fill(text, device);
        _rendered[(text, device)] = filled;
        return filled;
    }

    /// <summary>Fills in <paramref name="text"/> for every device now, so showing it later makes no string.</summary>
    public void Prepare(string text)
    {
        foreach (InputDevice device in Devices)
            Render(text, device);
    }

    private string Fill(string text, InputDevice device)
    {
        var built = new StringBuilder(text.Length + 32);
        int at = 0;
        while (Next(text, at, out int open, out int close))
        {
            built.Append(text, at, open - at);
            string name = text[(open + 1)..close];
            if (_byName.TryGetValue(name, out ControlWordsData? words))
                built.Append(Words(words, device, _bindings ?? DefaultBindings));
            else
                built.Append(text, open, close - open + 1);
            at = close + 1;
        }
        built.Append(text, at, text.Length - at);
        return built.ToString();
    }

    private static readonly ControlBindings DefaultBindings = new();

    private static string Words(ControlWordsData words, InputDevice device, ControlBindings bindings) => device switch
    {
        InputDevice.Gamepad => words.gamepad ?? ActionWords(words.action, bindings, pad: true),
        InputDevice.Mouse => words.mouse,
        InputDevice.Touch => words.touch,
        _ => words.keyboard ?? ActionWords(words.action, bindings, pad: false),
    };

    private static string ActionWords(string? action, ControlBindings bindings, bool pad)
    {
        if (action == ControlWordsData.MoveAction)
            return pad ? BindingWords.MoveButtons(bindings) : BindingWords.MoveKeys(bindings);
        if (action is not null && GameActions.FromId(action) is { } named)
            return pad ? BindingWords.PressButton(bindings, named) : BindingWords.PressKey(bindings, named);
        return "";
    }

    // A place is a run of letters, digits and dashes between braces; a lone brace is plain text.
    private static bool Next(string text, int from, out int open, out int close)
    {
        for (open = text.IndexOf('{', from); open >= 0; open = text.IndexOf('{', open + 1))
        {
            close = open + 1;
            while (close < text.Length && (char.IsAsciiLetterOrDigit(text[close]) || text[close] == '-'))
                close++;
            if (close < text.Length && text[close] == '}' && close > open + 1)
                return true;
        }
        close = -1;
        return false;
    }
}
