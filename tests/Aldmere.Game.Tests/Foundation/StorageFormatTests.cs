/*
 * Guards the formats in which data is stored: ciphers, a JSON save file, custom converters, deep
 * copies and a preference string. Most tests write a value and read it back, then feed in damaged
 * input to fix how failure is reported, which is by exception, by error code or by a false result.
 * Record, at the end, is the sample type for the file and clone tests. Its Next field can form a
 * loop, which JSON saving must reject and cloning must follow.
 */
using System.Collections;
using System.Text.Json;

namespace Aldmere.Tests;

public class StorageFormatTests : SceneTest
{
    private string SaveFile => Path.Combine(ProfileFolder, "save.json");

    [Fact]
    public void TheCipherMatchesTheStandardAndRefusesDamage()
    {
        // Key and plaintext are the AES-128 example of the standard. Comparing the first 32 hex
        // digits checks one 16-byte block and leaves out whatever follows it.
        var cipher = new AesEncrypter("000102030405060708090a0b0c0d0e0f");
        var plain = AesEncrypter.hex2Byte("00112233445566778899aabbccddeeff");

        var sealedBytes = cipher.encrypt(plain);

        Assert.StartsWith("69C4E0D86A7B0430D8CDB78070B4C55A", AesEncrypter.byte2Hex(sealedBytes));
        Assert.Equal(plain, cipher.decrypt(sealedBytes));
        // One byte short, the data is no longer a whole number of blocks and is refused.
        Assert.Throws<ArgumentException>(() => cipher.decrypt(sealedBytes[..^1]));
        Assert.Throws<ArgumentException>(() => AesEncrypter.hex2Byte("0g"));
        Assert.Equal("Grüße", AES128.Decrypt(AES128.Encrypt("Grüße")));
    }

    [Fact]
    public void APasswordStoredUnderTheDefaultKeyIsStillReadAfterTheKeyChanges()
    {
        // The key is a static setting shared with other code, so the finally block puts it back
        // even if an assertion fails.
        var formerKey = CipherSettings.StoredPasswordKey;
        var stored = AESCrypto.EncryptAES("secret");
        CipherSettings.StoredPasswordKey = "anotherkey";
        try
        {
            // The stored text was encrypted under the former key, so decryption has to fall back
            // to it, while new text uses the changed key.
            Assert.Equal("secret", AESCrypto.DecryptAES(stored));
            Assert.NotEqual(stored, AESCrypto.EncryptAES("secret"));
        }
        finally
        {
            CipherSettings.StoredPasswordKey = formerKey;
        }
    }

    [Fact]
    public void AFailedSaveGivesItsCodeAndLeavesOnlyTheOldFile()
    {
        // Null means success. The second write also shows that an existing file is replaced.
        Assert.Null(JsonFileHelper.WriteFile(SaveFile, new Record { Number = 1 }));
        Assert.Null(JsonFileHelper.WriteFile(SaveFile, new Record { Number = 2 }));
        var loop = new Record();
        loop.Next = loop;

        Assert.Equal("SAVE-002", JsonFileHelper.WriteFile(SaveFile, loop));
        // The same looping record fails with a different code here because the missing folder is
        // met before the loop matters.
        Assert.Equal("SAVE-001", JsonFileHelper.WriteFile(Path.Combine(ProfileFolder, "none", "save.json"), loop));

        // No temporary file may remain, and the reading below proves that record 2 was not touched
        // by the failed saves.
        Assert.Equal([SaveFile], Directory.GetFiles(ProfileFolder));
        Assert.True(JsonFileHelper.ReadFile<Record>(SaveFile, out var read));
        Assert.Equal(2, read.Number);
    }

    /// <summary>
    /// A byte order mark, other letter case, unknown keys and enums as names or numbers are
    /// accepted. A wrong type, cut-off text, the literal null and empty text give false instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{ \"number\": 3, \"Day\": \"Friday\", \"Unknown\": [] }", true)]
    [InlineData("{ \"Day\": 5 }", true)]
    [InlineData("{ \"Number\": \"many\" }", false)]
    [InlineData("{ \"Number\": ", false)]
    [InlineData("null", false)]
    [InlineData("", false)]
    public void ReadingSaysWhetherThereWasARecord(string json, bool isRecord)
    {
        Assert.Equal(isRecord, JsonFileHelper.ReadString<Record>(json, out var read));
        Assert.Equal(isRecord, read?.Day == DayOfWeek.Friday);
    }

    [Fact]
    public void TheConvertersReadWhatTheyWrite()
    {
        var enums = new EnumsConverter(DayOfWeek.Sunday);
        var options = new JsonSerializerOptions
        {
            Converters =
            {
                enums,
                new ArrayListConverter(enums),
                new Vec3Converter(),
                new KeySortDictionaryWritter<int, DayOfWeek>(),
            },
        };
        // An ArrayList holds plain objects, so the written text must carry enough to rebuild an
        // int, a float, a string, a vector and an enum.
        ArrayList mixed = [5, 1.5f, "abc", new Vector3(1, 2, 3), DayOfWeek.Monday];

        Assert.Equal(mixed, JsonSerializer.Deserialize<ArrayList>(JsonSerializer.Serialize(mixed, options), options));
        Assert.Equal(new Vector3(1, 2, 3), JsonSerializer.Deserialize<Vector3>("\"1 2 3\"", options));
        Assert.Equal(DayOfWeek.Friday, JsonSerializer.Deserialize<DayOfWeek>("\"friday\"", options));
        // Keys are sorted as numbers: 2 comes before 10, which a sort by text would reverse.
        Assert.Equal(
            """{"2":"Monday","10":"Sunday"}""",
            JsonSerializer.Serialize(
                new Dictionary<int, DayOfWeek> { [10] = DayOfWeek.Sunday, [2] = DayOfWeek.Monday },
                options
            )
        );
        // The dictionary converter only writes; reading throws even for an empty object.
        Assert.Throws<NotSupportedException>(() =>
            JsonSerializer.Deserialize<Dictionary<int, DayOfWeek>>("{}", options)
        );
    }

    [Fact]
    public void ADeepCloneMirrorsTheGraphWithoutSharingIt()
    {
        var source = new Record { Number = 4, Others = [new Record()] };
        // The source and its child both point back to the source, so the clone must track what it
        // has already copied or it would never end.
        source.Next = source.Others[0].Next = source;

        var copy = GameUtility.DeepClone(source);

        Assert.Equal(4, copy.Number);
        Assert.NotSame(source.Others[0], copy.Others[0]);
        Assert.Same(copy, copy.Others[0].Next);
        Assert.Throws<ArgumentException>(() => GameUtility.DeepClone(new RangeVector()));
    }

    [Fact]
    public void OfferTimesAreKeptPerCharacterAndSurviveADamagedPair()
    {
        // Pairs have the form offer_endTime. The unreadable "oops" is dropped at the next write,
        // and setting offer 12 again replaces 100 with 200.
        Preferences.SetString("ConditionalPopup7", "3_30,oops");

        GameUtility.SetConditionalPopupEndTime(7, 12, 100);
        GameUtility.SetConditionalPopupEndTime(7, 12, 200);

        Assert.Equal("3_30,12_200", Preferences.GetString("ConditionalPopup7"));
        Assert.Empty(GameUtility.GetConditionalPopupEndTimeDict(8));
    }

    [Serializable]
    private sealed class Record
    {
        /// <summary>
        /// System.Text.Json skips public fields by default, so the file helper's options must
        /// include them for Number to survive.
        /// </summary>
        public int Number;
        public DayOfWeek Day;
        public Record? Next;
        public List<Record> Others = [];
    }
}
