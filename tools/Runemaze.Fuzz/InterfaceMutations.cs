/*
 * Damages markup and style sheets as text rather than as parsed documents. Markup and Style each
 * decode the file, draw one kind of damage, build the fragment in a StringBuilder and hand it to
 * InsertAt, which places it after a closing tag or brace where it can. The result need not be well
 * formed. All choices come from the given Random, so adding, removing or reordering draws changes
 * what a seed produces.
 */
using System.Text;

namespace Runemaze.Fuzz;

// Damage aimed at interface documents (.uxml markup) and style sheets (.uss): nesting far past
// any screen, floods of elements, attributes, rules and punctuation up to the file size limit,
// character references that are not characters, and declarations a parser must refuse.
internal static class InterfaceMutations
{
    private static readonly int[] Depths = [31, 32, 33, 64, 65, 1000, 60_000, 100_000];
    private static readonly int[] Counts = [1000, 5000, 50_000, 200_000];

    private static readonly string[] BadMarkup =
    [
        "&#xD800;", "&#0;", "&#x110000;", "&undefined;", "<!DOCTYPE ui [<!ENTITY a \"aaaaaaaaaa\">]>", "<![CDATA[", "<?xml version=\"9\"?>",
        "<Style src=\"../../etc/passwd\"/>", "<Style src=\"\"/>", "<Label text=\"a\" text=\"b\"/>", "<SlideToggle value=\"maybe\"/>", "</ui>", "<ui>",
        "<Label class=\"\n\t\u2028\"/>", "<x:Label xmlns:x=\"urn:x\"/>",
    ];

    private static readonly string[] BadStyle =
    [
        "{", "}", "/*", "*/", ";", ":", ",", ".", ".a{", "}{", ".a { width: 1e999; }", ".a { width: -99999999999; }", ".a { color: #zzzzzz; }",
        ".a { font-scale: NaN; }", ".a { : ; }", ".a:focus:focus { }", ".\u00e9 { }", "\0", "\uFEFF", ".a { width: 10\n0; }",
    ];

    public static byte[] Markup(Random random, byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var body = new StringBuilder();
        switch (random.Next(5))
        {
            case 0:
                var depth = Depths[random.Next(Depths.Length)];
                // The receiver chain runs before body.Length is read, so the last Insert lands at
                // the end and acts as a repeated append: depth 31 gives 31 openers, the label and
                // 31 closers.
                body.Insert(0, "<VisualElement>", depth).Append("<Label text=\"deep\"/>").Insert(body.Length, "</VisualElement>", depth);
                break;
            case 1:
                body.Insert(0, random.Next(2) == 0 ? "<Label text=\"x\"/>" : "<VisualElement class=\"a b c\"></VisualElement>", Counts[random.Next(Counts.Length)]);
                break;
            case 2:
                // The numbered names a0, a1 and so on keep the attributes distinct, so this tests
                // their quantity and not duplicates. At least 100 are written, as the smallest
                // count is 1000.
                body.Append("<Label");
                for (var i = 0; i < Counts[random.Next(Counts.Length)] / 10; i++)
                    body.Append(" a").Append(i).Append("=\"v\"");
                body.Append("/>");
                break;
            case 3:
                // The upper bound of Next is exclusive, so the text is 1024 to 524,288 characters
                // and the class list 16 to 32,768 entries, both powers of two.
                body.Append("<Label text=\"").Append('x', 1 << random.Next(10, 20)).Append("\" class=\"").Insert(body.Length, "c ", 1 << random.Next(4, 16)).Append("\"/>");
                break;
            default:
                body.Append(BadMarkup[random.Next(BadMarkup.Length)]);
                break;
        }
        return Encoding.UTF8.GetBytes(InsertAt(random, text, body.ToString(), "</VisualElement>"));
    }

    public static byte[] Style(Random random, byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var flood = new StringBuilder();
        // Drawn before the switch even though the last two cases do not use it; moving it would
        // shift the later draws for the same seed.
        var count = Counts[random.Next(Counts.Length)];
        switch (random.Next(6))
        {
            case 0:
                // The rule is 14 characters long, so the largest count adds 2,800,000.
                flood.Insert(0, ".a{color:#fff}", count);
                break;
            case 1:
                flood.Append(".a{").Insert(flood.Length, random.Next(2) == 0 ? ";" : "width:1;", count).Append('}');
                break;
            case 2:
                flood.Insert(0, new[] { "{", "}", "/*", "{}", ",", "\n" }[random.Next(6)], count);
                break;
            case 3:
                // The first form builds one selector with a long descendant chain, the second a
                // long selector list that ends in a comma just before the brace.
                flood.Insert(0, random.Next(2) == 0 ? ".a " : ".a, ", count).Append("{ width: 1; }");
                break;
            case 4:
                // A class name of 1024 to 524,288 letters meets a number of 16 to 32,768 digits,
                // far past any numeric type's exact range.
                flood.Append('.').Append('a', 1 << random.Next(10, 20)).Append(" { width: ").Append('9', 1 << random.Next(4, 16)).Append("; }");
                break;
            default:
                flood.Append(BadStyle[random.Next(BadStyle.Length)]);
                break;
        }
        return Encoding.UTF8.GetBytes(InsertAt(random, text, flood.ToString(), "}"));
    }

    // Just after a random occurrence of the marker, or anywhere when it does not occur.
    private static string InsertAt(Random random, string text, string inserted, string marker)
    {
        // The search starts at a random place so that different occurrences get chosen: in
        // "a{}b{}" a start of 3 finds the brace at 5 and inserts at 6. When no marker follows the
        // start, the place is random, even if one stands earlier.
        var at = text.IndexOf(marker, random.Next(text.Length + 1), StringComparison.Ordinal);
        at = at < 0 ? random.Next(text.Length + 1) : at + marker.Length;
        return text.Insert(at, inserted);
    }
}
