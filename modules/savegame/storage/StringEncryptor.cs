/*
 * Turns text into AES ciphertext and back, for streams and for Base64 strings. Both pairs share
 * Encrypt and Decrypt and differ in the function that makes bytes of the key and IV strings, so a
 * text must be read back by the pair that wrote it.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vestrel.Savegame;

/// <summary>AES-CBC with PKCS#7 padding and no header. The stream forms read key and IV as Base64, the text forms as UTF-8.</summary>
public sealed class StringEncryptor(string encryptionKey, string iv)
{
    /// <summary>Writes the ciphertext and closes the stream.</summary>
    public void EncryptToStream(Stream outputStream, string inputData)
    {
        using (outputStream)
        {
            // Encryption ends before Write is called, so a malformed key throws with nothing
            // written, and the stream is closed all the same.
            outputStream.Write(Encrypt(inputData, Convert.FromBase64String));
        }
    }

    public string DecryptFromStream(Stream inputStream)
    {
        using var ciphertext = new MemoryStream();
        inputStream.CopyTo(ciphertext);
        // Padding adds at least one byte, so even an empty text encrypts to 16 bytes. A stream of
        // no bytes holds no ciphertext and gives an empty string without using the key.
        return ciphertext.Length == 0 ? "" : Decrypt(ciphertext.ToArray(), Convert.FromBase64String);
    }

    public string EncryptString(string inputText) => Convert.ToBase64String(Encrypt(inputText, Encoding.UTF8.GetBytes));

    public string DecryptString(string inputText) => Decrypt(Convert.FromBase64String(inputText), Encoding.UTF8.GetBytes);

    private byte[] Encrypt(string text, Func<string, byte[]> bytesOf)
    {
        using var aes = Aes.Create();
        aes.Key = bytesOf(encryptionKey);
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(text), bytesOf(iv));
    }

    private string Decrypt(byte[] ciphertext, Func<string, byte[]> bytesOf)
    {
        using var aes = Aes.Create();
        aes.Key = bytesOf(encryptionKey);
        return Encoding.UTF8.GetString(aes.DecryptCbc(ciphertext, bytesOf(iv)));
    }
}
