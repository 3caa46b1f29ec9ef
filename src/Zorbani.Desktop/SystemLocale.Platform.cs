/*
 * Asks the operating system itself for the user's language, through native calls that Read in the
 * other half of the class chooses between. Windows answers with a numeric id and macOS with a tag,
 * which that half maps to Korean or English. A failed call becomes 0 or null, which maps to no
 * language, so Read falls back to Korean.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Zorbani.Desktop;

// The thin reads of Windows's and macOS's own settings; a system that does not answer has no language.
internal static partial class SystemLocale
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8Encoding = 0x08000100;

    private static int WindowsUiLanguage()
    {
        try
        {
            // The id carries a region above its low ten bits: 0x0412 masked with 0x3ff leaves
            // 0x12, Korean.
            return GetUserDefaultUILanguage();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    // The first of the user's preferred languages, a tag such as "ko-KR" or "en".
    private static string? MacPreferredLanguage()
    {
        try
        {
            var languages = CFLocaleCopyPreferredLanguages();
            if (languages == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                if (CFArrayGetCount(languages) < 1)
                {
                    return null;
                }

                // Room for the terminating zero too; a tag that does not fit makes the call return
                // false.
                var buffer = new byte[64];
                // Borrowed from the array, so it is not released here and must be read before the
                // array is.
                var first = CFArrayGetValueAtIndex(languages, 0);
                if (first == IntPtr.Zero || !CFStringGetCString(first, buffer, buffer.Length, Utf8Encoding))
                {
                    return null;
                }

                var length = Array.IndexOf(buffer, (byte)0);
                return Encoding.UTF8.GetString(buffer, 0, length < 0 ? buffer.Length : length);
            }
            finally
            {
                // A Copy function hands over ownership, so the early returns must release the
                // array too.
                CFRelease(languages);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("kernel32.dll")]
    private static extern ushort GetUserDefaultUILanguage();

    [DllImport(CoreFoundation)]
    private static extern IntPtr CFLocaleCopyPreferredLanguages();

    [DllImport(CoreFoundation)]
    private static extern nint CFArrayGetCount(IntPtr array);

    [DllImport(CoreFoundation)]
    private static extern IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);

    /// <summary>
    /// The native Boolean is one byte, while a bool is marshalled as four by default.
    /// </summary>
    [DllImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static extern bool CFStringGetCString(IntPtr text, byte[] buffer, nint size, uint encoding);

    [DllImport(CoreFoundation)]
    private static extern void CFRelease(IntPtr value);
}
