global using static Rumblock.Content.Kit;
global using static Rumblock.Content.Parts;
