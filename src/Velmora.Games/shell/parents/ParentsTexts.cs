using System.Globalization;
using Velmora.Games.Shell.Language;

namespace Velmora.Games.Shell.Parents;

/// <summary>Every text of the parents' area that the scene sets, in English, Spanish and Portuguese (by language index).</summary>
public static class ParentsTexts
{
    public static readonly string[] Title = ["For parents", "Para padres", "Para os pais"];
    public static readonly string[] SoundGroup = ["Sound and voice", "Sonido y voz", "Som e voz"];
    public static readonly string[] PlayTimeGroup = ["Play time", "Tiempo de juego", "Tempo de jogo"];
    public static readonly string[] FairDieGroup = ["The fair die", "El dado justo", "O dado justo"];
    public static readonly string[] AdvertsGroup = ["Adverts", "Anuncios", "Anúncios"];
    public static readonly string[] LinksGroup = ["Links", "Enlaces", "Links"];

    public static readonly string[] Sound = ["Sound", "Sonido", "Som"];
    public static readonly string[] Voice = ["Voice", "Voz", "Voz"];
    public static readonly string[] On = ["on", "sí", "sim"];
    public static readonly string[] Off = ["off", "no", "não"];
    public static readonly string[] AdvertChoices = ["Advert choices", "Preferencias de anuncios", "Preferências de anúncios"];

    public static readonly string[] PlayTimeOff = ["Off", "No", "Não"];
    public static readonly string[] Minutes = ["min", "min", "min"];

    public static readonly string[] ShowRecord = ["See the record", "Ver el registro", "Ver o registro"];
    public static readonly string[] EmptyRecord = ["Empty the record", "Vaciar el registro", "Esvaziar o registro"];
    public static readonly string[] EmptySure = ["Tap again to empty", "Pulsa otra vez para vaciar", "Toque de novo para esvaziar"];
    public static readonly string[] RecordEmptied = ["The record is empty.", "El registro está vacío.", "O registro está vazio."];
    public static readonly string[] TooFew = ["Too few throws to tell yet", "Aún hay pocas tiradas para saberlo", "Ainda há poucos lançamentos para saber"];
    public static readonly string[] Fair = ["Fair die: {0} throws, every face between {1}% and {2}%", "Dado justo: {0} tiradas, cada cara entre el {1} % y el {2} %", "Dado justo: {0} lançamentos, cada face entre {1}% e {2}%"];
    public static readonly string[] Uneven = ["Uneven die: {0} throws, faces between {1}% and {2}%", "Dado desigual: {0} tiradas, caras entre el {1} % y el {2} %", "Dado desigual: {0} lançamentos, faces entre {1}% e {2}%"];
    public static readonly string[] ThrowsOf = ["{0} throws", "{0} tiradas", "{0} lançamentos"];

    public static readonly string[] ShortFair = ["Fair", "Justo", "Justo"];
    public static readonly string[] ShortUneven = ["Uneven", "Desigual", "Desigual"];
    public static readonly string[] ShortTooFew = ["Too few yet", "Pocas aún", "Poucos ainda"];
    public static readonly string[] Close = ["Close", "Cerrar", "Fechar"];

    public static readonly string[] Oca = ["Goose game", "La Oca", "Jogo do Ganso"];
    public static readonly string[] Parchis = ["Parcheesi", "Parchís", "Ludo"];
    public static readonly string[] Serpientes = ["Snakes & ladders", "Serpientes y escaleras", "Cobras e escadas"];

    public static readonly string[] BreakTitle = ["Time for a break", "Hora de descansar", "Hora de uma pausa"];
    public static readonly string[] BreakLine = ["Let's rest our eyes for a while.", "Vamos a descansar los ojos un rato.", "Vamos descansar os olhos um pouco."];
    public static readonly string[] BreakHold = ["Grown-ups: hold to play on", "Mayores: mantén pulsado para seguir", "Adultos: segure para continuar"];

    /// <summary>The text in the language chosen in the menu (English for an index out of range).</summary>
    public static string Now(string[] texts) => texts[Language];

    public static int Language => Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles;

    /// <summary>The verdict in words: "Fair die: 1,234 throws, every face between 15.9% and 17.4%".</summary>
    public static string Verdict(FairDieVerdict v, int language) => v.Kind switch
    {
        FairDieKind.TooFew => TooFew[language],
        FairDieKind.Fair => string.Format(CultureInfo.InvariantCulture, Fair[language], Count(v.Throws, language), Share(v.LowestShare, language), Share(v.HighestShare, language)),
        _ => string.Format(CultureInfo.InvariantCulture, Uneven[language], Count(v.Throws, language), Share(v.LowestShare, language), Share(v.HighestShare, language)),
    };

    /// <summary>The verdict in two or three words and the count, for the summary: "Fair · 1,234 throws".</summary>
    public static string Short(FairDieVerdict v, int language) => (v.Kind switch
    {
        FairDieKind.Fair => ShortFair[language],
        FairDieKind.Uneven => ShortUneven[language],
        _ => ShortTooFew[language],
    }) + " · " + string.Format(CultureInfo.InvariantCulture, ThrowsOf[language], Count(v.Throws, language));

    /// <summary>Breaks <paramref name="text"/> into lines of at most <paramref name="width"/> letters, between words.</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : line + " " + word;
            }
        }
        lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>A whole number with its thousands marked as the language writes them (1,234 or 1.234).</summary>
    public static string Count(long n, int language)
    {
        var text = n.ToString("N0", CultureInfo.InvariantCulture);
        return language == Idiomas.Ingles ? text : text.Replace(',', '.');
    }

    /// <summary>A share in percent with one decimal, as the language writes it (15.9 or 15,9).</summary>
    public static string Share(double share, int language)
    {
        var text = (share * 100).ToString("0.0", CultureInfo.InvariantCulture);
        return language == Idiomas.Ingles ? text : text.Replace('.', ',');
    }
}
