using System.Globalization;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Services;

namespace Quiver.Game.Shell.Advertising;

/// <summary>
/// The advertising service's notices in the player's language. The service knows no languages: each sentence
/// it can say (a pattern where it names a file or a reason) is matched to a word of the language table, and
/// what it named is carried over. A sentence not in this list is shown as the service wrote it.
/// </summary>
public static class NoticeWords
{
    /// <summary>Each sentence of the service and the word that says it.</summary>
    public static readonly (string Sentence, string Word)[] Known =
    [
        (OfflineNotices.Rating, "noticeRating"),
        (OfflineNotices.FacebookPage, "noticeFacebookPage"),
        (OfflineNotices.InstagramPage, "noticeInstagramPage"),
        (OfflineNotices.ScreenshotSaved, "noticeScreenshotSaved"),
        (OfflineNotices.ScreenshotNotSaved, "noticeScreenshotNotSaved"),
    ];

    private const string Slot = "{0}";

    public static string Translate(string notice, LanguageManager? words)
    {
        if (words is null)
        {
            return notice;
        }

        foreach (var (sentence, word) in Known)
        {
            if (Named(notice, sentence) is { } named && words.Word(word) is { } said)
            {
                return string.Format(CultureInfo.InvariantCulture, said, named);
            }
        }

        return notice;
    }

    /// <summary>What <paramref name="notice"/> puts in the slot of <paramref name="sentence"/> ("" for a sentence without one); null when it is another sentence.</summary>
    private static string? Named(string notice, string sentence)
    {
        var slot = sentence.IndexOf(Slot, StringComparison.Ordinal);
        if (slot < 0)
        {
            return notice == sentence ? "" : null;
        }

        var (before, after) = (sentence[..slot], sentence[(slot + Slot.Length)..]);
        return notice.Length >= before.Length + after.Length && notice.StartsWith(before, StringComparison.Ordinal) && notice.EndsWith(after, StringComparison.Ordinal)
            ? notice[before.Length..^after.Length]
            : null;
    }
}
