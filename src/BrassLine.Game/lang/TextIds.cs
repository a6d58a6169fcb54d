using System.Text;

namespace BrassLine.Game.Lang;

/// <summary>Ids made from a name of the code: a section and the name in lower case with underscores ("stats.time_played").</summary>
public static class TextIds
{
    public static string Of(string section, string name)
    {
        var sb = new StringBuilder(section.Length + name.Length + 4).Append(section).Append('.');
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsUpper(name[i]) && i > 0)
                sb.Append('_');
            sb.Append(char.ToLowerInvariant(name[i]));
        }
        return sb.ToString();
    }
}
