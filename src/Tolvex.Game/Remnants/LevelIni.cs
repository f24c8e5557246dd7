using IniParser.Exceptions;
using IniParser.Model;
using IniParser.Model.Formatting;
using IniParser.Parser;

namespace Tolvex.Game.Remnants;

/// <summary>The INI text of a level file: one section per level holding the key "Content".</summary>
internal static class LevelIni
{
    internal const string KEY_CONTENT = "Content";

    /// <summary>The sections of an INI text, or false with the parser's complaint.</summary>
    internal static bool TryParse(string text, out IniData data, out string problem)
    {
        try
        {
            data = NewParser().Parse(text);
            problem = string.Empty;
            return true;
        }
        catch (ParsingException e)
        {
            data = new IniData();
            problem = e.Message;
            return false;
        }
    }

    /// <summary>The section's "Content" value: null when the section is missing, empty when only the key is.</summary>
    internal static string? ContentOf(IniData data, string section)
    {
        // The indexer would add a missing section; asking the collection does not.
        SectionData? found = data.Sections.GetSectionData(section);
        return found == null ? null : found.Keys[KEY_CONTENT] ?? string.Empty;
    }

    internal static void SetContent(IniData data, string section, string value)
    {
        if (!data.Sections.ContainsSection(section))
        {
            data.Sections.AddSection(section);
        }

        data.Sections[section][KEY_CONTENT] = value;
    }

    /// <summary>"Content=" with no spaces and line feeds only, whatever the platform.</summary>
    internal static string Format(IniData data) => data.ToString(new DefaultIniDataFormatter(NewParser().Configuration));

    private static IniDataParser NewParser()
    {
        var parser = new IniDataParser();
        parser.Configuration.AssigmentSpacer = string.Empty;
        parser.Configuration.NewLineStr = "\n";
        return parser;
    }
}
